using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Keeps the labels over a lake from hiding one another or the fisherman. Each late frame they take
/// their places on screen in turn: first the price of the plot whose pay pad he stands on (it sits
/// beside him, and shows whatever else is about), then the stands' signs, then the other prices,
/// nearest first. A label that would overlap one already placed, or him, stays hidden until there is
/// room for it again.
/// </summary>
public sealed class WorldLabelSpacing : Component
{
    /// <summary>Metres past the pad's rim he may stand and still have its price first: the plot he is paying into.</summary>
    private const float OnPad = 0.5f;

    /// <summary>Pixels a hidden label needs clear all round before it shows again, so it does not flicker at the edge.</summary>
    private const float Room = 6f;

    private WorldLabel[] labels = [];
    private bool[] signs = [];
    private Land?[] plots = [];
    private float[] keys = [];
    private int[] turn = [];
    private ScreenRect[] taken = [];
    private Fisherman? fisherman;

    /// <summary>The spacing of the labels of the scene being built; add it once they are all there.</summary>
    public static WorldLabelSpacing Build() => new SceneObject("World Label Spacing").AddComponent<WorldLabelSpacing>();

    protected override void OnStart()
    {
        var found = new List<WorldLabel>();
        foreach (var root in SceneObject.Scene.Roots)
        {
            found.AddRange(root.GetComponentsInChildren<WorldLabel>(includeInactive: true));
            fisherman ??= root.GetComponentInChildren<Fisherman>(includeInactive: true);
        }

        labels = found.ToArray();
        signs = labels.Select(l => l.GetComponent<Shop>() != null).ToArray();
        plots = labels.Select(l => l.Transform.Parent?.SceneObject.GetComponent<Land>()).ToArray();
        keys = new float[labels.Length];
        turn = new int[labels.Length];
        taken = new ScreenRect[labels.Length + 1];
    }

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera == null || !fisherman.IsAlive())
        {
            return;
        }

        var feet = fisherman!.Transform.Position;
        var count = 0;
        for (var i = 0; i < labels.Length; i++)
        {
            var follow = labels[i];
            if (!follow.IsAlive() || !follow.Placed)
            {
                continue;
            }

            // Whole thousands for the turn of the kind, the metres away within it.
            var tier = signs[i] ? 1 : IsPayingInto(plots[i], feet) ? 0 : 2;
            var key = tier * 1000f + Vector3.Distance(follow.WorldPoint, feet);

            // Insertion sort by key: a few dozen labels at most.
            var at = count++;
            while (at > 0 && keys[turn[at - 1]] > key)
            {
                turn[at] = turn[at - 1];
                at--;
            }

            keys[i] = key;
            turn[at] = i;
        }

        // His own box takes its place after the price he is paying into, before all the rest.
        var body = Body(camera, feet);
        var placed = 0;
        var bodyPlaced = false;
        for (var k = 0; k < count; k++)
        {
            if (!bodyPlaced && keys[turn[k]] >= 1000f)
            {
                taken[placed++] = body;
                bodyPlaced = true;
            }

            var follow = labels[turn[k]];
            var rect = follow.label!.ScreenRect;
            var wanted = follow.crowded ? Grown(rect, Room) : rect;
            var clash = false;
            for (var t = 0; t < placed && !clash; t++)
            {
                clash = Overlap(wanted, taken[t]);
            }

            follow.crowded = clash;
            if (!clash)
            {
                taken[placed++] = rect;
            }
        }
    }

    /// <summary>The fisherman on screen: his width either side of the line from his feet to the top of his head.</summary>
    public static ScreenRect Body(Camera camera, Vector3 feet)
    {
        const float halfWidth = 0.45f;
        const float height = 1.8f;
        var foot = camera.WorldToScreenPoint(feet);
        var head = camera.WorldToScreenPoint(feet + new Vector3(0f, height, 0f));
        var side = camera.WorldToScreenPoint(feet + camera.Transform.Right * halfWidth);
        var half = new Vector2(side.X - foot.X, side.Y - foot.Y).Length();
        var min = new Vector2(MathF.Min(foot.X, head.X) - half, MathF.Min(foot.Y, head.Y));
        var max = new Vector2(MathF.Max(foot.X, head.X) + half, MathF.Max(foot.Y, head.Y));
        return ScreenRect.FromMinMax(min, max);
    }

    private static bool IsPayingInto(Land? plot, Vector3 feet)
    {
        if (plot == null)
        {
            return false;
        }

        var pad = plot.PadCentre;
        var reach = plot.PadRadius + OnPad;
        return Vector2.DistanceSquared(new Vector2(pad.X, pad.Z), new Vector2(feet.X, feet.Z)) <= reach * reach;
    }

    public static bool Overlap(ScreenRect a, ScreenRect b)
    {
        var both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }

    private static ScreenRect Grown(ScreenRect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);
}
