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

    /// <summary>Frames between two layouts: labels drift a few pixels a frame, and the room kept round them covers that.</summary>
    private const int Every = 3;

    private WorldLabel[] labels = [];
    private bool[] signs = [];
    private Land?[] plots = [];
    private Vector2[] sizes = [];
    private Vector2[] pivots = [];
    private float[] keys = [];
    private int[] turn = [];
    private ScreenRect[] taken = [];
    private Fisherman? fisherman;
    private (Vector3 Eye, Quaternion Look, Vector3 Feet, int Placed, Vector2 Screen) laidOutFor;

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
        sizes = labels.Select(l => l.label?.Size ?? Vector2.Zero).ToArray();
        pivots = labels.Select(l => l.label?.Pivot ?? Vector2.Zero).ToArray();
        keys = new float[labels.Length];
        turn = new int[labels.Length];
        taken = new ScreenRect[labels.Length + 1];
    }

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (Clock.FrameCount % Every != 0 || camera == null || !fisherman.IsAlive())
        {
            return;
        }

        // Nothing to do while the view, he and the labels on screen are as they were at the last layout.
        var feet = fisherman!.Transform.Position;
        var placedNow = 0;
        for (var i = 0; i < labels.Length; i++)
        {
            placedNow = placedNow * 31 + (labels[i].IsAlive() && labels[i].Placed ? i + 1 : 0);
        }

        var view = (camera.Transform.Position, camera.Transform.Rotation, feet, placedNow, Runtime.Current.ScreenSize);
        if (view == laidOutFor)
        {
            return;
        }

        laidOutFor = view;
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

            var index = turn[k];
            var follow = labels[index];
            var rect = OnScreen(follow.label!.Transform, sizes[index], pivots[index]);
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

    /// <summary>
    /// Where a label lies on screen, from the point its follower put it at and its size and pivot as
    /// built: cheaper than asking its rectangle, which lays its canvas out first, for every label on
    /// every frame.
    /// </summary>
    private static ScreenRect OnScreen(Transform label, Vector2 size, Vector2 pivot)
    {
        var scale = label.LossyScale;
        var pixels = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var at = label.Position;
        return new ScreenRect(at.X - pivot.X * pixels.X, at.Y - pivot.Y * pixels.Y, pixels.X, pixels.Y);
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
