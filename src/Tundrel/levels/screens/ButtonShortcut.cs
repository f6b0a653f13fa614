using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Clicks a button from the keyboard or a gamepad, while the button is shown and can be pressed.</summary>
public sealed class ButtonShortcut : Component
{
    public UIButton? button;
    public Key key;
    public GamepadButton pad;

    protected override void OnFrame()
    {
        // Alt with the key is the window's own shortcut (Alt+Enter: fullscreen).
        var keyPressed = Input.GetKeyDown(key) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt);
        if ((keyPressed || Input.GetGamepadButtonDown(pad)) &&
            button.IsAlive() && button!.IsActiveAndEnabled && button.Interactable)
        {
            button.OnClick.Invoke();
        }
    }
}
