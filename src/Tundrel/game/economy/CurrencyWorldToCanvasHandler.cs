using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// Flies an icon of one currency from a point of the world up to that currency's counter on the
/// screen canvas, where the icon ends as a child of the counter. Requests come through
/// <c>CurrencyWorldToCanvasHandler.OnConversion</c>.
/// </summary>
public class CurrencyWorldToCanvasHandler : CurrencyFlightHandler<CurrencyWorldToCanvasHandler>
{
    public CurrencyWorldToCanvasHandler() : base(Ease.InQuad, 0.7f)
    {
    }

    private protected override (SceneObject Icon, Tween Tween) Launch(Camera camera, Transform anchor, Template template, Vector3 position)
    {
        var screen = camera.WorldToScreenPoint(position);
        var icon = SceneObject.Instantiate(template, new Vector3(screen.X, screen.Y, 0f), Quaternion.Identity, anchor);
        return (icon, icon.Transform.TweenLocalPosition(Vector3.Zero, duration));
    }
}
