using Tundrel.Engine;
using VantorLibrary.Managers;
using VantorLibrary.UI;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Holds the fisherman still while the title of a lake is up, and starts play on the first press:
/// any key but the modifiers and function keys, a pointer press, a gamepad button or a tilt of its
/// stick. He takes the stick only once that press is let go, so it cannot walk him off. When the
/// lake is won or lost he stops again.
/// </summary>
public sealed class PlayGate : Component
{
    private const float StickRest = 0.15f;

    private static readonly Key[] StartKeys = Enum.GetValues<Key>()
        .Where(static k => k != Key.None && (k < Key.LeftShift || k > Key.RightAlt) && (k < Key.F1 || k > Key.F12))
        .ToArray();

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public V_UIScreen? mainScreen;

    private Fisherman? fisherman;
    private bool waitingForPress;
    private bool handingOver;

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoad += OnLevelLoad;
        LevelManager.OnLevelStart += OnLevelStart;
        LevelManager.OnLevelComplete += OnLevelEnd;
        LevelManager.OnLevelFail += OnLevelEnd;
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelLoad -= OnLevelLoad;
        LevelManager.OnLevelStart -= OnLevelStart;
        LevelManager.OnLevelComplete -= OnLevelEnd;
        LevelManager.OnLevelFail -= OnLevelEnd;
    }

    protected override void OnFrame()
    {
        if (waitingForPress && mainScreen.IsAlive() && mainScreen!.IsOpen && Pressed())
        {
            waitingForPress = false;
            LevelManager.OnLevelStart?.Invoke(LevelManager.Level);
        }
        else if (handingOver && !Held())
        {
            handingOver = false;
            if (fisherman.IsAlive())
            {
                fisherman!.SetControlable(true);
            }
        }
    }

    private void OnLevelLoad(int level)
    {
        // The lake left behind may still be unloading: look in the one just loaded.
        fisherman = null;
        foreach (var root in Scenes.ActiveScene.Roots)
        {
            fisherman ??= root.GetComponentInChildren<Fisherman>(includeInactive: true);
        }

        Hold();
        waitingForPress = true;
    }

    private void OnLevelStart(int level)
    {
        waitingForPress = false;
        handingOver = true;
    }

    private void OnLevelEnd(int level) => Hold();

    private void Hold()
    {
        handingOver = false;
        if (fisherman.IsAlive())
        {
            fisherman!.SetControlable(false);
        }
    }

    private static bool Pressed()
    {
        if (Input.GetPointerDown(0))
        {
            return true;
        }

        // Alt+Enter toggles fullscreen; it is not a press on the title.
        var alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        foreach (var key in StartKeys)
        {
            if (!alt && Input.GetKeyDown(key))
            {
                return true;
            }
        }

        foreach (var button in PadButtons)
        {
            if (Input.GetGamepadButtonDown(button))
            {
                return true;
            }
        }

        return Input.GamepadLeftStick.Length() > StickRest;
    }

    private static bool Held()
    {
        if (Input.GetPointer(0) || Input.GamepadLeftStick.Length() > StickRest)
        {
            return true;
        }

        foreach (var key in StartKeys)
        {
            if (Input.GetKey(key))
            {
                return true;
            }
        }

        foreach (var button in PadButtons)
        {
            if (Input.GetGamepadButton(button))
            {
                return true;
            }
        }

        return false;
    }
}
