using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What makes a plot of ice workable: the trigger the fisherman's relays reach it through once it is
/// open, a grid of check points on it, and the kind of fish it yields.
/// </summary>
public static class PlotWork
{
    /// <summary>Check points per side of a plot.</summary>
    public const int CheckersPerSide = 3;

    /// <summary>A small ball on the ice: it counts as swept when the mop's reach, as wide as its stroke, comes over it.</summary>
    public const float CheckerRadius = 0.2f;

    /// <summary>Call after the plot's first trigger, its <see cref="IceLand"/> and its contents exist.</summary>
    public static void Add(IceLand land, BoxCollider lockedTrigger, PlotLayout layout, int column, int row)
    {
        var obj = land.SceneObject;
        var work = obj.AddComponent<BoxCollider>();
        work.IsTrigger = true;
        work.Size = lockedTrigger.Size;
        work.Center = lockedTrigger.Center;
        work.Enabled = false;
        land.workTrigger = work;
        land.size = layout.TileSize;
        land.fishData = FishingContent.Fish(layout.FishKind(column, row));
        land.iceBrain = land.brain as IceLandBrain;
        land.checkers = Checkers(land, layout.TileSize);
    }

    /// <summary>Where a plot's check points lie from its centre: evenly over it, a margin from its edges, so that sweeping it lane by lane passes them all.</summary>
    public static Vector3[] CheckPoints(float tile)
    {
        var points = new Vector3[CheckersPerSide * CheckersPerSide];
        var spacing = tile / CheckersPerSide;
        var first = -spacing * (CheckersPerSide - 1) * 0.5f;
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(first + spacing * (i % CheckersPerSide), 0f, first + spacing * (i / CheckersPerSide));
        }

        return points;
    }

    /// <summary>
    /// On the plot itself, not among its contents: they keep their place while the contents pop open,
    /// and a hand hired for the plot finds them while it is still for sale.
    /// </summary>
    private static IceLandPointChecker[] Checkers(IceLand land, float tile)
    {
        var group = new SceneObject("Check points").Transform;
        group.SetParent(land.Transform, keepWorldPose: false);
        var points = CheckPoints(tile);
        var checkers = new IceLandPointChecker[points.Length];
        for (var i = 0; i < checkers.Length; i++)
        {
            var obj = new SceneObject($"{IceLandPointChecker.NAME_PREFIX} {i}") { Tag = GameTags.CHECK_POINT };
            obj.Transform.SetParent(group, keepWorldPose: false);
            obj.Transform.LocalPosition = points[i];
            var trigger = obj.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = CheckerRadius;
            trigger.Center = new Vector3(0f, CheckerRadius, 0f);
            checkers[i] = obj.AddComponent<IceLandPointChecker>();
            checkers[i].plot = land;
        }

        return checkers;
    }
}
