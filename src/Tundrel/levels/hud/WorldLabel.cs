using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Keeps a label of a screen canvas over a point of the world: placed each late frame where the
/// main camera sees the point, hidden while the point is behind the camera, while there is no main
/// camera, and while this component's object is inactive.
/// </summary>
public sealed class WorldLabel : Component
{
    public UIRect? label;

    /// <summary>The point followed, in this object's own space.</summary>
    public Vector3 localPoint;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    protected override void OnDisable() => Show(false);

    private void Follow()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Show(false);
            return;
        }

        var screen = camera.WorldToScreenPoint(Transform.TransformPoint(localPoint));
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
        }

        Show(true);
    }

    private void Show(bool visible)
    {
        if (label.IsAlive() && label!.SceneObject.ActiveSelf != visible)
        {
            label.SceneObject.SetActive(visible);
        }
    }
}
