using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>Copies the window's keyboard, mouse and first gamepad into the run's input each frame.</summary>
internal static class DesktopInput
{
    /// <summary>Stick travel below this counts as rest; worn sticks drift.</summary>
    public const float StickDeadZone = 0.2f;

    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
    ];

    private const int PointerButtons = 3;

    // Raylib's key codes stop below 512.
    private static readonly bool[] PressedInFrame = new bool[512];

    public static void Feed(InputState input)
    {
        FeedKeys(input, KeyDown, GetKeyPressed);

        // The mouse comes in window units; the game works in framebuffer pixels (they differ on HiDPI screens).
        var scale = new Vector2(GetRenderWidth() / (float)Math.Max(GetScreenWidth(), 1), GetRenderHeight() / (float)Math.Max(GetScreenHeight(), 1));
        input.SetPointerPosition(GetMousePosition() * scale);
        FeedPointerButtons(input, ButtonDown, PointerPresses.Take());
        input.AddScroll(GetMouseWheelMove());

        if (IsGamepadAvailable(0))
        {
            input.SetGamepad(true, Stick(GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(GamepadAxis.RightX, GamepadAxis.RightY));
            foreach (var (button, raylibButton) in PadButtons)
            {
                input.SetGamepadButton(button, IsGamepadButtonDown(0, raylibButton));
            }
        }
        else
        {
            input.SetGamepad(false, Vector2.Zero);
        }
    }

    /// <summary>
    /// A key pressed and let go between two frames (a quick tap on a slow frame) is down for
    /// this frame, so its press is seen; the queue of the frame's presses tells them apart.
    /// </summary>
    internal static void FeedKeys(InputState input, Func<KeyboardKey, bool> isDown, Func<int> nextPressed)
    {
        Array.Clear(PressedInFrame);
        for (var code = nextPressed(); code > 0; code = nextPressed())
        {
            if (code < PressedInFrame.Length)
            {
                PressedInFrame[code] = true;
            }
        }

        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            input.SetKey(key, isDown(raylibKey) || PressedInFrame[(int)raylibKey]);
        }
    }

    /// <summary>
    /// Like a key, a button pressed and let go between two frames is down for this frame, so the
    /// click is seen: <paramref name="pressedSinceLastFeed"/> has a bit for each button pressed meanwhile.
    /// </summary>
    internal static void FeedPointerButtons(InputState input, Func<int, bool> isDown, int pressedSinceLastFeed)
    {
        for (var button = 0; button < PointerButtons; button++)
        {
            input.SetPointerButton(button, isDown(button) || (pressedSinceLastFeed & (1 << button)) != 0);
        }
    }

    /// <summary>
    /// A radial dead zone with the rest of the travel stretched back to 0..1, so the stick
    /// starts gently at the zone's edge and still reaches full tilt.
    /// </summary>
    public static Vector2 ApplyDeadZone(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= StickDeadZone)
        {
            return Vector2.Zero;
        }

        var scaled = MathF.Min((length - StickDeadZone) / (1f - StickDeadZone), 1f);
        return raw / length * scaled;
    }

    private static bool KeyDown(KeyboardKey key) => IsKeyDown(key);

    // The game's pointer buttons 0, 1, 2 are raylib's left, right and middle, numbered alike.
    private static bool ButtonDown(int button) => IsMouseButtonDown((MouseButton)button);

    // Gamepads report +Y as down; the game's sticks have +Y up (forward).
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        ApplyDeadZone(new Vector2(GetGamepadAxisMovement(0, x), -GetGamepadAxisMovement(0, y)));
}
