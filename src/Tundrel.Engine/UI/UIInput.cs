namespace Tundrel.Engine;

/// <summary>
/// Whether the pointer is busy with the UI, so that world input (the joystick, touch commands)
/// can leave alone presses that land on buttons and panels.
/// </summary>
public static class UIInput
{
    /// <summary>The pointer is over an element that catches it.</summary>
    public static bool IsPointerOverUI
    {
        get
        {
            UIEvents.EnsureProcessed();
            return UIEvents.PointerOverUI;
        }
    }

    /// <summary>The primary button went down in this tick, on a UI element.</summary>
    public static bool PointerConsumedThisFrame
    {
        get
        {
            UIEvents.EnsureProcessed();
            return UIEvents.PressedThisTickOnUI;
        }
    }

    /// <summary>The primary button is held after going down on a UI element.</summary>
    public static bool IsPressOnUI
    {
        get
        {
            UIEvents.EnsureProcessed();
            return UIEvents.PressOnUI;
        }
    }
}
