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

    public static void Feed(InputState input)
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            input.SetKey(key, IsKeyDown(raylibKey));
        }

        // The mouse comes in window units; the game works in framebuffer pixels (they differ on HiDPI screens).
        var scale = new Vector2(GetRenderWidth() / (float)Math.Max(GetScreenWidth(), 1), GetRenderHeight() / (float)Math.Max(GetScreenHeight(), 1));
        input.SetPointerPosition(GetMousePosition() * scale);
        input.SetPointerButton(0, IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(1, IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(2, IsMouseButtonDown(MouseButton.Middle));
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

    // Gamepads report +Y as down; the game's sticks have +Y up (forward).
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        ApplyDeadZone(new Vector2(GetGamepadAxisMovement(0, x), -GetGamepadAxisMovement(0, y)));
}
