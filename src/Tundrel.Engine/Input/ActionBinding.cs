using System.Globalization;
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// One way to press an action: a key (alone or with a modifier), four direction keys, a gamepad
/// button, the gamepad's left stick, or a gesture that a control on screen answers itself.
/// </summary>
public readonly struct ActionBinding
{
    /// <summary>Stick travel below this is rest; the travel beyond it is stretched back to 0..1.</summary>
    public const float StickDeadZone = 0.15f;

    private ActionBinding(ActionBindingKind kind, Key key = Key.None, KeyModifier modifier = KeyModifier.None,
        GamepadButton button = default, string? gesture = null, Key left = Key.None, Key down = Key.None, Key right = Key.None)
    {
        Kind = kind;
        Key = key;
        Modifier = modifier;
        Button = button;
        Gesture = gesture;
        Left = left;
        Down = down;
        Right = right;
    }

    public ActionBindingKind Kind { get; }

    /// <summary>The key; of four direction keys, the one for up.</summary>
    public Key Key { get; }

    public KeyModifier Modifier { get; }
    public Key Left { get; }
    public Key Down { get; }
    public Key Right { get; }
    public GamepadButton Button { get; }

    /// <summary>What the player does on screen, in words.</summary>
    public string? Gesture { get; }

    public static ActionBinding Of(Key key) => new(ActionBindingKind.Key, key);

    /// <summary>The key while <paramref name="modifier"/> is held. While the chord is pressed, the key alone presses nothing else.</summary>
    public static ActionBinding Chord(KeyModifier modifier, Key key) => new(ActionBindingKind.Key, key, modifier);

    public static ActionBinding Directions(Key up, Key left, Key down, Key right) =>
        new(ActionBindingKind.KeyDirections, up, left: left, down: down, right: right);

    public static ActionBinding Of(GamepadButton button) => new(ActionBindingKind.GamepadButton, button: button);

    public static ActionBinding LeftStick => new(ActionBindingKind.GamepadStick);

    public static ActionBinding OnScreen(string gesture) => new(ActionBindingKind.Gesture, gesture: gesture);

    /// <summary>How a controls page names the binding: "E", "Alt+Enter", "WASD", "gamepad bottom button".</summary>
    public override string ToString() => Kind switch
    {
        ActionBindingKind.Key when Modifier != KeyModifier.None => Modifier + "+" + KeyName(Key),
        ActionBindingKind.Key => KeyName(Key),
        ActionBindingKind.KeyDirections => DirectionsName(),
        ActionBindingKind.GamepadButton => "gamepad " + ButtonName(Button),
        ActionBindingKind.GamepadStick => "gamepad left stick",
        _ => Gesture ?? "",
    };

    /// <summary>A key as its cap reads.</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    internal bool KeyHeld(InputState input) =>
        input.GetKey(Key) && Modifier switch
        {
            KeyModifier.Alt => input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt),
            KeyModifier.Control => input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl),
            KeyModifier.Shift => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift),
            _ => true,
        };

    /// <summary>-1, 0 or 1 on each axis; opposite keys cancel.</summary>
    internal Vector2 KeyDirection(InputState input) => new(
        (input.GetKey(Right) ? 1f : 0f) - (input.GetKey(Left) ? 1f : 0f),
        (input.GetKey(Key) ? 1f : 0f) - (input.GetKey(Down) ? 1f : 0f));

    /// <summary>The stick with its dead zone taken off, the rest of the travel stretched back to 0..1.</summary>
    internal static Vector2 Stick(Vector2 raw)
    {
        var tilt = raw.Length();
        return tilt <= StickDeadZone ? Vector2.Zero : raw / tilt * MathF.Min(1f, (tilt - StickDeadZone) / (1f - StickDeadZone));
    }

    private string DirectionsName() => (Key, Left, Down, Right) switch
    {
        (Key.W, Key.A, Key.S, Key.D) => "WASD",
        (Key.Up, Key.Left, Key.Down, Key.Right) => "arrow keys",
        _ => string.Join("/", KeyName(Key), KeyName(Left), KeyName(Down), KeyName(Right)),
    };

    private static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.South => "bottom button",
        GamepadButton.East => "right button",
        GamepadButton.West => "left button",
        GamepadButton.North => "top button",
        GamepadButton.LeftShoulder => "left shoulder",
        GamepadButton.RightShoulder => "right shoulder",
        _ => button.ToString(),
    };
}
