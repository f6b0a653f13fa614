using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A filled shape or a picture: a rounded rectangle, or a circle; tinted by its colour.</summary>
public sealed class UIImage : UIVisual
{
    private float cornerRadius;
    private UIShape shape;

    public UIImage() => RaycastTarget = true;

    public UIShape Shape
    {
        get => shape;
        set => UILayout.Set(ref shape, value);
    }

    /// <summary>Corner radius in canvas units; held to half the shorter side.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = Math.Max(0f, value);
    }

    /// <summary>An optional picture, stretched over the rectangle and tinted by the colour.</summary>
    public UITexture? Texture { get; set; }

    internal override void Draw(IUIPainter painter, in UIDrawState state, UIRect rect, Vector4 color)
    {
        var screen = state.Apply(rect.ComputeScreenRect());
        if (screen.Width <= 0f || screen.Height <= 0f)
        {
            return;
        }

        var half = MathF.Min(screen.Width, screen.Height) * 0.5f;
        var radius = Shape == UIShape.Circle ? half : MathF.Min(cornerRadius * PixelsPerUnit(state), half);
        if (Texture != null)
        {
            painter.DrawTexture(Texture, Shape == UIShape.Circle ? ScreenRect.FromCenter(screen.Center, new Vector2(half * 2f)) : screen, radius, color);
        }
        else if (Shape == UIShape.Circle)
        {
            painter.FillCircle(screen.Center, half, color);
        }
        else
        {
            painter.FillRect(screen, radius, color);
        }
    }

    internal override bool Hits(ScreenRect screenRect, Vector2 point)
    {
        if (Shape != UIShape.Circle)
        {
            return screenRect.Contains(point);
        }

        var r = MathF.Min(screenRect.Width, screenRect.Height) * 0.5f;
        return Vector2.DistanceSquared(point, screenRect.Center) <= r * r;
    }
}
