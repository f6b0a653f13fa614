namespace Tundrel.Engine;

/// <summary>The device, or the control on screen, that a binding of an action listens to.</summary>
public enum ActionBindingKind
{
    /// <summary>A keyboard key, alone or with a modifier held.</summary>
    Key,

    /// <summary>Four keyboard keys that push the action's direction up, left, down and right.</summary>
    KeyDirections,

    GamepadButton,

    /// <summary>The gamepad's left stick, past its dead zone.</summary>
    GamepadStick,

    /// <summary>
    /// A pointer or touch gesture that a control on screen answers itself (a drag on the lake, a
    /// held button); listed so that the map names every way to act.
    /// </summary>
    Gesture,
}
