using Tundrel.Engine;

/// <summary>
/// Turns a hold on its UI element into three hooks: when the hold starts, every frame while it
/// lasts, and when it ends. An action (its key, its gamepad button) holds it too; the hold lasts
/// while the pointer or the action is down.
/// </summary>
public class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Hook OnHoldEnter = new();
    public Hook OnHoldStay = new();
    public Hook OnHoldExit = new();

    /// <summary>The action that holds the button as the pointer does; none for the pointer alone.</summary>
    public InputAction? action;

    private bool isPressed;
    private bool pointerHeld;
    private bool actionHeld;

    public bool IsPressed
    {
        get => isPressed;
        private set
        {
            if (isPressed == value)
            {
                return;
            }

            isPressed = value;
            (value ? OnHoldEnter : OnHoldExit).Invoke();
        }
    }

    public void OnPointerDown(PointerEventData data)
    {
        pointerHeld = true;
        IsPressed = true;
    }

    public void OnPointerUp(PointerEventData data)
    {
        pointerHeld = false;
        IsPressed = actionHeld;
    }

    protected override void OnFrame()
    {
        actionHeld = action != null && Input.GetAction(action);
        IsPressed = pointerHeld || actionHeld;
        if (isPressed)
        {
            OnHoldStay.Invoke();
        }
    }

    protected override void OnEnable() => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        pointerHeld = false;
        actionHeld = false;
        IsPressed = false;
    }
}
