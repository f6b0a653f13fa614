using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Keeps the labels over a lake from hiding one another or the fisherman. Each late frame they take
/// their places on screen in turn: first the prices of the plots right beside him, then the stands'
/// signs, then the other prices, nearest first. A label that would overlap one already placed, or
/// him, stays hidden until there is room for it again; further off the lake it comes back.
/// </summary>
public sealed class WorldLabelSpacing : Component
{
    /// <summary>Metres from him within which a plot's price comes before the signs: the one he is paying into.</summary>
    private const float Beside = 3f;

    /// <summary>Pixels a hidden label needs clear all round before it shows again, so it does not flicker at the edge.</summary>
    private const float Room = 6f;

    private WorldLabel[] labels = [];
    private bool[] signs = [];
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

            var distance = Vector3.Distance(follow.WorldPoint, feet);
            var tier = signs[i] ? 1 : distance <= Beside ? 0 : 2;
            var key = tier * 1000f + distance;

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

        var placed = 0;
        taken[placed++] = Body(camera, feet);
        for (var k = 0; k < count; k++)
        {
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

    /// <summary>The fisherman on screen: the box from his feet to the top of his head.</summary>
    public static ScreenRect Body(Camera camera, Vector3 feet)
    {
        const float halfWidth = 0.45f;
        const float height = 1.8f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -halfWidth : halfWidth, (corner & 2) == 0 ? 0f : height, (corner & 4) == 0 ? -halfWidth : halfWidth);
            var p = camera.WorldToScreenPoint(feet + offset);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return ScreenRect.FromMinMax(min, max);
    }

    public static bool Overlap(ScreenRect a, ScreenRect b)
    {
        var both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }

    private static ScreenRect Grown(ScreenRect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);
}
