using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// A developer's key: loses the lake in play on a press of its action, so the fail screen and its
/// flash can be tried. Outside play (on the title, on a won or lost lake) it does nothing.
/// </summary>
public sealed class FailShortcut : Component
{
    public InputAction action = GameActions.FailLake;

    private bool playing;

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoad += OnLevelEnd;
        LevelManager.OnLevelStart += OnLevelStart;
        LevelManager.OnLevelComplete += OnLevelEnd;
        LevelManager.OnLevelFail += OnLevelEnd;
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelLoad -= OnLevelEnd;
        LevelManager.OnLevelStart -= OnLevelStart;
        LevelManager.OnLevelComplete -= OnLevelEnd;
        LevelManager.OnLevelFail -= OnLevelEnd;
    }

    protected override void OnFrame()
    {
        if (playing && Input.GetActionDown(action))
        {
            LevelManager.OnLevelFail?.Invoke(LevelManager.Level);
        }
    }

    private void OnLevelStart(int level) => playing = true;

    private void OnLevelEnd(int level) => playing = false;
}
