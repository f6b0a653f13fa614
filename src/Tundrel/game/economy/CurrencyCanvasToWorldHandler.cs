using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// Flies an icon of one currency from that currency's counter on the screen down to a point of the
/// world; the icon is a world object of its own, and its template places its own rotation.
/// Requests come through <c>CurrencyCanvasToWorldHandler.OnConversion</c>.
/// </summary>
public class CurrencyCanvasToWorldHandler : CurrencyFlightHandler<CurrencyCanvasToWorldHandler>
{
    public CurrencyCanvasToWorldHandler() : base(Ease.InOutSine, 0.8f)
    {
    }

    private protected override (SceneObject Icon, Tween Tween) Launch(Camera camera, Transform anchor, Template template, Vector3 position)
    {
        var icon = SceneObject.Instantiate(template, GetWorldPosition(camera, anchor, position), Quaternion.Identity);
        return (icon, icon.Transform.TweenPosition(position, duration));
    }

    /// <summary>
    /// The world point that shows at the anchor's place on screen, as far in front of the camera as
    /// the flight's destination: the icon starts at the counter and keeps its size on the way down.
    /// </summary>
    private static Vector3 GetWorldPosition(Camera camera, Transform target, Vector3 destination)
    {
        var depth = MathF.Max(camera.WorldToScreenPoint(destination).Z, camera.Near);
        var at = target.Position;
        return camera.ScreenToWorldPoint(new Vector3(at.X, at.Y, depth));
    }
}
