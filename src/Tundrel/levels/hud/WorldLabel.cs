using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Keeps a label of a screen canvas over a point of the world: placed each late frame where the
/// main camera sees the point, hidden while the point is behind the camera, while there is no main
/// camera, while this component's object is inactive, and while <see cref="WorldLabelSpacing"/> finds
/// no room for it.
/// </summary>
public sealed class WorldLabel : Component
{
    public UIRect? label;

    /// <summary>The point followed, in this object's own space.</summary>
    public Vector3 localPoint;

    /// <summary>Another label, or the fisherman, holds its place on screen; set by the lake's label spacing.</summary>
    internal bool crowded;

    /// <summary>The point followed, in the world.</summary>
    public Vector3 WorldPoint => Transform.TransformPoint(localPoint);

    /// <summary>Its label was placed on screen by the last late frame (it may still be kept hidden for want of room).</summary>
    public bool Placed { get; private set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    protected override void OnDisable()
    {
        Placed = false;
        Show(false);
    }

    private void Follow()
    {
        Placed = false;
        var camera = Camera.Main;
        if (camera == null)
        {
            Show(false);
            return;
        }

        var screen = camera.WorldToScreenPoint(WorldPoint);
        if (screen.Z <= camera.Near)
        {
            Show(false);
            return;
        }

        if (label.IsAlive())
        {
            var at = new Vector3(screen.X, screen.Y, 0f);
            if (label!.Transform.Position != at)
            {
                label.Transform.Position = at;
            }

            Placed = true;
        }

        Show(!crowded);
    }

    private void Show(bool visible)
    {
        if (label.IsAlive() && label!.SceneObject.ActiveSelf != visible)
        {
            label.SceneObject.SetActive(visible);
        }
    }
}
