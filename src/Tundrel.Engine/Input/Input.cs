/*
 * Forwards each read to the `InputState` of `Runtime.Current` and keeps no state of its own, so
 * callers need no reference to the run.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Read access to the current run's input.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every read rather than cached, so reads follow `Runtime.Current` when it
    /// changes.
    /// </summary>
    private static InputState S => Runtime.Current.Input;

    public static Vector2 PointerPosition => S.PointerPosition;
    public static Vector2 GamepadLeftStick => S.GamepadLeftStick;
    public static float Scroll => S.Scroll;
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    public static bool GetGamepadButton(GamepadButton button) => S.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => S.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => S.GetGamepadButtonUp(button);
    /// <summary>
    /// Buttons run from 0 to 2; any other index throws.
    /// </summary>
    public static bool GetPointer(int button) => S.GetPointer(button);
    public static bool GetPointerDown(int button) => S.GetPointerDown(button);
    public static bool GetPointerUp(int button) => S.GetPointerUp(button);
    /// <summary>
    /// Mouse motion is eased by 1 - exp(-12 * dt) per tick, about 0.18 at dt = 1/60; the scroll
    /// wheel is not smoothed, and an unknown name gives 0.
    /// </summary>
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);

    /// <summary>The action is held in this tick, by any of its bindings or by an input source.</summary>
    public static bool GetAction(InputAction action) => S.Actions.Get(action);

    /// <summary>
    /// Compares the action as a whole with the last tick, so a second binding pressed while the
    /// first is held gives no new edge.
    /// </summary>
    public static bool GetActionDown(InputAction action) => S.Actions.GetDown(action);

    public static bool GetActionUp(InputAction action) => S.Actions.GetUp(action);

    /// <summary>
    /// Keys win over the stick, and the stick over a source's push; a key sum of (1, 1) reads as
    /// about (0.71, 0.71).
    /// </summary>
    public static Vector2 GetActionVector(InputAction action) => S.Actions.GetVector(action);
}
