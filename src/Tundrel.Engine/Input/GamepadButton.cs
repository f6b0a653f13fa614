namespace Tundrel.Engine;

/// <summary>Buttons of the first gamepad, named by where they sit rather than by any pad's labels.</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button (A on most pads, cross on others).</summary>
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
}
