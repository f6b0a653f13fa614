using Tundrel.Engine;
using VantorGames.UITemplate;
using VantorLibrary.Managers;
using VantorLibrary.UI;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Holds the fisherman still while the title of a lake is up, and starts play on the first press
/// of an action of play (walking, drilling, confirming, a shop cell) or a tap anywhere. He takes the
/// stick only once that press is let go, so it cannot walk him off, and not while an overlay (the pause
/// menu, the away card) is up: a press there is the overlay's. When the lake is won or lost he stops again.
/// </summary>
public sealed class PlayGate : Component
{
    public V_UIScreen? mainScreen;

    /// <summary>Any of these starts play; the window's and the sound's own actions do not.</summary>
    public IReadOnlyList<InputAction> startActions = [];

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
        var covered = Overlays.Cover(this);
        if (waitingForPress && mainScreen.IsAlive() && mainScreen!.IsOpen && !covered && Pressed())
        {
            waitingForPress = false;
            LevelManager.OnLevelStart?.Invoke(LevelManager.Level);
        }
        else if (handingOver && !covered && !Held())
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

    private bool Pressed()
    {
        // A tap on a button (the pause button) is that button's.
        if (Input.GetPointerDown(0) && !UIInput.PointerConsumedThisFrame)
        {
            return true;
        }

        for (var i = 0; i < startActions.Count; i++)
        {
            if (Input.GetActionDown(startActions[i]))
            {
                return true;
            }
        }

        return false;
    }

    private bool Held()
    {
        if (Input.GetPointer(0))
        {
            return true;
        }

        for (var i = 0; i < startActions.Count; i++)
        {
            if (Input.GetAction(startActions[i]))
            {
                return true;
            }
        }

        return false;
    }
}
