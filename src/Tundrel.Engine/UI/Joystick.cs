using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// The movement stick: a 2D input vector, each component in -1..1 and length at most 1, zero when
/// released; +Y is up the screen. A floating on-screen stick appears where the primary pointer
/// goes down in the play area (the joystick's rectangle, or the whole screen without one) unless
/// the press lands on a UI element; the knob follows the drag up to <see cref="Radius"/>. While no
/// drag is going on, the direction of <see cref="MoveAction"/> (keys, a gamepad stick, an input
/// source) drives the same vector. Anything may write the vector (the on-screen stick, the action,
/// tests); an inactive joystick gives no input.
/// </summary>
public class Joystick : Component, IUIDrawable
{
    private Vector2 input;
    private bool driving;
    private Vector2 origin;
    private Vector2 knob;

    public Vector2 Input
    {
        get => input;
        set => input = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }

    /// <summary>The action whose direction walks while the on-screen stick is not dragged; none for the drag alone.</summary>
    public InputAction? MoveAction { get; set; }

    /// <summary>How far the knob travels for full input, in canvas units.</summary>
    public float Radius { get; set; } = 120f;

    public float KnobRadius { get; set; } = 48f;

    public Vector4 BaseColor { get; set; } = new(1f, 1f, 1f, 0.35f);
    public Vector4 KnobColor { get; set; } = new(1f, 1f, 1f, 0.75f);

    /// <summary>The on-screen stick is being dragged.</summary>
    public bool IsDragging { get; private set; }

    protected internal override void OnFrame()
    {
        UIEvents.EnsureProcessed();
        var state = Runtime.Current.Input;
        var radius = MathF.Max(1f, Radius * PixelsPerUnit());

        if (IsDragging && !state.GetPointer(0))
        {
            IsDragging = false;
        }
        else if (!IsDragging && state.GetPointerDown(0) && !UIEvents.PressedThisTickOnUI && InPlayArea(state.PointerPosition))
        {
            IsDragging = true;
            origin = state.PointerPosition;
        }

        if (IsDragging)
        {
            var drag = state.PointerPosition - origin;
            var length = drag.Length();
            knob = length > radius ? drag * (radius / length) : drag;
            Drive(new Vector2(knob.X, -knob.Y) / radius);
            return;
        }

        var move = MoveAction != null ? state.Actions.GetVector(MoveAction) : Vector2.Zero;
        if (move != Vector2.Zero)
        {
            Drive(move);
            return;
        }

        if (driving)
        {
            input = Vector2.Zero;
            driving = false;
        }
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        driving = false;
        input = Vector2.Zero;
    }

    void IUIDrawable.Draw(IUIPainter painter, in UIDrawState state)
    {
        if (!IsDragging)
        {
            return;
        }

        var perUnit = PixelsPerUnit() * state.Scale;
        var center = state.Apply(origin);
        var radius = Radius * perUnit;
        var ring = MathF.Max(2f, radius * 0.06f);
        var baseColor = BaseColor with { W = BaseColor.W * state.Opacity };
        painter.FillCircle(center, radius, baseColor with { W = baseColor.W * 0.45f });
        painter.DrawRing(center, radius - ring, radius, baseColor);
        painter.FillCircle(center + knob * state.Scale, KnobRadius * perUnit, KnobColor with { W = KnobColor.W * state.Opacity });
    }

    private void Drive(Vector2 value)
    {
        Input = value;
        driving = true;
    }

    private bool InPlayArea(Vector2 point)
    {
        var rect = GetComponent<UIRect>();
        return rect == null || rect.Contains(point);
    }

    /// <summary>Screen pixels per canvas unit, or 1 when the joystick is not on a canvas.</summary>
    private float PixelsPerUnit()
    {
        var canvas = Canvas.Find(Transform);
        return canvas != null ? canvas.ScaleFactor : 1f;
    }
}
