using Tundrel.Engine;
using VantorLibrary.Managers;
using VantorLibrary.UI;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// A developer's key: loses the lake in play on a press of its action, so the fail screen and its
/// flash can be tried. While the gameplay screen is not open (on the title, on a won or lost lake) it does nothing.
/// </summary>
public sealed class FailShortcut : Component
{
    public InputAction action = GameActions.FailLake;
    public V_UIScreen? gameplayScreen;

    protected override void OnFrame()
    {
        if (Input.GetActionDown(action) && gameplayScreen.IsAlive() && gameplayScreen!.IsOpen)
        {
            LevelManager.OnLevelFail?.Invoke(LevelManager.Level);
        }
    }
}
