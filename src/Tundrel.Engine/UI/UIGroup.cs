namespace Tundrel.Engine;

/// <summary>
/// Fades an element together with everything below it. A group at zero opacity is not drawn and
/// lets the pointer through, so a faded-out screen does not block the screen below it.
/// </summary>
public sealed class UIGroup : Component, IFadable
{
    private float opacity = 1f;

    public float Opacity
    {
        get => opacity;
        set => UILayout.Set(ref opacity, Math.Clamp(value, 0f, 1f));
    }

    internal override bool IsLayout => true;
}
