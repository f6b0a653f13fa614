using Tundrel.Engine;

/// <summary>
/// Turns a hold on its UI element into three hooks: when the hold starts, every frame while it
/// lasts, and when it ends. A key and a gamepad button hold it too; the hold lasts while any of
/// them (the pointer, the key, the gamepad button) is down.
/// </summary>
public class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Hook OnHoldEnter = new();
    public Hook OnHoldStay = new();
    public Hook OnHoldExit = new();

    /// <summary>The key that holds the button as the pointer does; <see cref="Key.None"/> for none.</summary>
    public Key key = Key.None;

    public GamepadButton? gamepadButton;

    private bool isPressed;
    private bool pointerHeld;
    private bool keyHeld;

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
        IsPressed = keyHeld;
    }

    protected override void OnFrame()
    {
        keyHeld = (key != Key.None && Input.GetKey(key)) || (gamepadButton is { } button && Input.GetGamepadButton(button));
        IsPressed = pointerHeld || keyHeld;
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
        keyHeld = false;
        IsPressed = false;
    }
}
