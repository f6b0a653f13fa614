namespace Tundrel.Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when a press goes down and comes up on the button. While held
/// under the pointer it shrinks a little, with everything drawn below it, as press feedback.
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float FeedbackSpeed = 30f; // per second; settles within a few frames
    private bool held;

    public Hook OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Scale of the button while pressed.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Held down with the pointer still over the button.</summary>
    public bool IsPressed => held && Interactable && UIEvents.IsOverPressed(SceneObject);

    /// <summary>The scale the button is drawn at now, easing towards <see cref="PressedScale"/> or 1.</summary>
    internal float VisualScale { get; private set; } = 1f;

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => held = true;

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => held = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnFrame()
    {
        UIEvents.EnsureProcessed();
        var target = IsPressed ? PressedScale : 1f;
        var k = 1f - MathF.Exp(-FeedbackSpeed * Clock.UnscaledDeltaTime);
        VisualScale += (target - VisualScale) * k;
        if (MathF.Abs(VisualScale - target) < 1e-3f)
        {
            VisualScale = target;
        }
    }

    protected internal override void OnDisable()
    {
        held = false;
        VisualScale = 1f;
    }
}
