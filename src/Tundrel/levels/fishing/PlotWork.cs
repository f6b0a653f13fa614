using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What makes a plot of ice workable: the trigger the fisherman's relays reach it through once it is
/// open, a grid of check points on its contents, and the kind of fish it yields.
/// </summary>
public static class PlotWork
{
    /// <summary>Check points per side of a plot.</summary>
    public const int CheckersPerSide = 3;

    /// <summary>Metres round a check point within which a body marks it swept.</summary>
    public const float CheckerRadius = 0.9f;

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
        land.checkers = Checkers(land.assets!.Transform, layout.TileSize);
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

    private static IceLandPointChecker[] Checkers(Transform contents, float tile)
    {
        var group = new SceneObject("Check points").Transform;
        group.SetParent(contents, keepWorldPose: false);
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
        }

        return checkers;
    }
}
