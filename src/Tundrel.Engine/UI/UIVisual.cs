using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Base of the elements that draw: a tint colour (RGBA, 0..1), an opacity on top of it, and whether
/// the element catches the pointer. An element whose opacity (or its group's) is zero does not;
/// a transparent colour alone does, so an invisible image can still block presses.
/// </summary>
public abstract class UIVisual : Component, IUIDrawable, IFadable
{
    private UIRect? rect;
    private float opacity = 1f;
    private bool raycastTarget;

    public Vector4 Color { get; set; } = Vector4.One;

    public float Opacity
    {
        get => opacity;
        set => UILayout.Set(ref opacity, Math.Clamp(value, 0f, 1f));
    }

    public bool RaycastTarget
    {
        get => raycastTarget;
        set => UILayout.Set(ref raycastTarget, value);
    }

    internal override bool IsLayout => true;

    /// <summary>The element's rectangle; every drawn element carries one.</summary>
    public UIRect? Rect => rect.IsAlive() ? rect : rect = GetComponent<UIRect>();

    void IUIDrawable.Draw(IUIPainter painter, in UIDrawState state)
    {
        var r = Rect;
        if (r == null)
        {
            return;
        }

        var alpha = Color.W * opacity * state.Opacity;
        if (alpha <= 0f)
        {
            return;
        }

        Draw(painter, state, r, Color with { W = alpha });
    }

    /// <summary>Draws the element with its final colour; the rectangle is already laid out.</summary>
    internal abstract void Draw(IUIPainter painter, in UIDrawState state, UIRect rect, Vector4 color);

    /// <summary>Whether a screen point falls on this element, for pointer hits.</summary>
    internal virtual bool Hits(ScreenRect screenRect, Vector2 point) => screenRect.Contains(point);

    /// <summary>Pixels per canvas unit of this element, with its scale and the press feedback.</summary>
    internal float PixelsPerUnit(in UIDrawState state) => MathF.Abs(Transform.LossyScale.Y) * state.Scale;
}
