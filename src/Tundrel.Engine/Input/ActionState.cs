using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// The game's actions in the current tick: what the installed <see cref="ActionMap"/> reads off the
/// keys and the gamepad, together with what input sources pressed. It is worked out once a tick,
/// after the sources have fed and before anything reads, so a press and its release each hold for
/// one tick, as keys do. An action the map does not read, or one read with no map installed, is never held.
/// </summary>
public sealed class ActionState
{
    private const int KeyCount = (int)Key.F12 + 1;

    private readonly bool[] chorded = new bool[KeyCount];
    private ActionMap? map;
    private bool[] held = [];
    private bool[] heldBefore = [];
    private bool[] pressed = [];
    private Vector2[] vectors = [];
    private Vector2[] pushed = [];

    /// <summary>The map read each tick; setting it lets go of every action. Actions added to it later count from the next tick.</summary>
    public ActionMap? Map
    {
        get => map;
        set
        {
            map = value;
            held = [];
            heldBefore = [];
            pressed = [];
            vectors = [];
            pushed = [];
            Array.Clear(chorded);
            Fit();
        }
    }

    public bool Get(InputAction action) => Resolved(action) && held[action.Index];

    public bool GetDown(InputAction action) => Resolved(action) && held[action.Index] && !heldBefore[action.Index];

    public bool GetUp(InputAction action) => Resolved(action) && !held[action.Index] && heldBefore[action.Index];

    /// <summary>The action's direction, each axis in -1..1 and of length at most 1; zero for an action without one.</summary>
    public Vector2 GetVector(InputAction action) => Resolved(action) ? vectors[action.Index] : Vector2.Zero;

    /// <summary>Holds the action down in the coming tick, as a hand on a device would: a source presses it in every tick it holds it.</summary>
    public void Press(InputAction action)
    {
        if (Fits(action))
        {
            pressed[action.Index] = true;
        }
    }

    /// <summary>
    /// Pushes the action's direction for the coming tick, held to length 1. The player's own keys and
    /// stick win over it, so a player can steer over a source.
    /// </summary>
    public void Push(InputAction action, Vector2 direction)
    {
        if (Fits(action))
        {
            pushed[action.Index] = direction.LengthSquared() > 1f ? Vector2.Normalize(direction) : direction;
        }
    }

    internal void Resolve(InputState input)
    {
        if (map == null)
        {
            return;
        }

        Fit();
        var actions = map.Actions;
        TrackChords(actions, input);
        for (var i = 0; i < actions.Count; i++)
        {
            var down = pressed[i];
            var keys = Vector2.Zero;
            var stick = Vector2.Zero;
            foreach (var binding in actions[i].BindingArray)
            {
                switch (binding.Kind)
                {
                    case ActionBindingKind.Key:
                        down |= binding.Modifier == KeyModifier.None
                            ? input.GetKey(binding.Key) && !chorded[(int)binding.Key]
                            : binding.KeyHeld(input);
                        break;
                    case ActionBindingKind.KeyDirections:
                        keys += binding.KeyDirection(input);
                        break;
                    case ActionBindingKind.GamepadButton:
                        down |= input.GetGamepadButton(binding.Button);
                        break;
                    case ActionBindingKind.GamepadStick when stick == Vector2.Zero:
                        stick = ActionBinding.Stick(input.GamepadLeftStick);
                        break;
                }
            }

            keys = Vector2.Clamp(keys, -Vector2.One, Vector2.One);
            var vector = keys != Vector2.Zero ? Vector2.Normalize(keys) : stick != Vector2.Zero ? stick : pushed[i];
            vectors[i] = vector;
            held[i] = down || vector != Vector2.Zero;
        }
    }

    internal void EndFrame()
    {
        Array.Copy(held, heldBefore, held.Length);
        Array.Clear(pressed);
        Array.Clear(pushed);
    }

    private bool Resolved(InputAction action) => map != null && map.Reads(action) && action.Index < held.Length;

    private bool Fits(InputAction action)
    {
        if (map == null || !map.Reads(action))
        {
            return false;
        }

        Fit();
        return true;
    }

    private void Fit()
    {
        var count = map?.Actions.Count ?? 0;
        if (held.Length == count)
        {
            return;
        }

        Array.Resize(ref held, count);
        Array.Resize(ref heldBefore, count);
        Array.Resize(ref pressed, count);
        Array.Resize(ref vectors, count);
        Array.Resize(ref pushed, count);
    }

    /// <summary>A key pressed with a chord's modifier belongs to the chord until it is let go: Alt+Enter is never also Enter.</summary>
    private void TrackChords(IReadOnlyList<InputAction> actions, InputState input)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            foreach (var binding in actions[i].BindingArray)
            {
                if (binding is not { Kind: ActionBindingKind.Key, Modifier: not KeyModifier.None })
                {
                    continue;
                }

                var key = (int)binding.Key;
                chorded[key] = input.GetKey(binding.Key) && (chorded[key] || binding.KeyHeld(input));
            }
        }
    }
}
