using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// What an element inherits from its ancestors while drawing: the opacity of its groups and the
/// press feedback of enclosing buttons, a scale about a point applied on top of the layout.
/// </summary>
internal readonly struct UIDrawState
{
    public UIDrawState(float opacity, float scale, Vector2 offset)
    {
        Opacity = opacity;
        Scale = scale;
        Offset = offset;
    }

    public float Opacity { get; }
    public float Scale { get; }
    public Vector2 Offset { get; }

    public static UIDrawState Root => new(1f, 1f, Vector2.Zero);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public ScreenRect Apply(ScreenRect rect) => new(rect.X * Scale + Offset.X, rect.Y * Scale + Offset.Y, rect.Width * Scale, rect.Height * Scale);

    public UIDrawState WithOpacity(float opacity) => new(Opacity * opacity, Scale, Offset);

    /// <summary>Adds a scale about a screen point (given before this state's own transform).</summary>
    public UIDrawState ScaledAbout(Vector2 center, float scale)
    {
        // p -> c + (p - c) * k, followed by this state's p -> p * s + o.
        var offset = (center - center * scale) * Scale + Offset;
        return new UIDrawState(Opacity, Scale * scale, offset);
    }
}
