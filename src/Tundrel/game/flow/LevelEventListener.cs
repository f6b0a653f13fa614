/*
 * Bridges the static events of LevelManager to hooks on this object: enabling subscribes one relay
 * per event, and each relay hands the level number on unchanged. Events raised while the component
 * is disabled are not replayed later.
 */
using Tundrel.Engine;
using VantorLibrary.Managers;

/// <summary>Passes the level events on to hook lists set up with the scene.</summary>
public class LevelEventListener : Component
{
    public Hook<int> OnLevelLoad = new();
    public Hook<int> OnLevelStart = new();
    public Hook<int> OnLevelFail = new();
    public Hook<int> OnLevelComplete = new();

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoad += RelayLevelLoad;
        LevelManager.OnLevelComplete += RelayLevelComplete;
        LevelManager.OnLevelFail += RelayLevelFail;
        LevelManager.OnLevelStart += RelayLevelStart;
    }

    /// <summary>
    /// Must mirror OnEnable pair for pair: a relay left on a static event would keep this object
    /// referenced and, after enabling again, run its hook twice.
    /// </summary>
    protected override void OnDisable()
    {
        LevelManager.OnLevelLoad -= RelayLevelLoad;
        LevelManager.OnLevelComplete -= RelayLevelComplete;
        LevelManager.OnLevelFail -= RelayLevelFail;
        LevelManager.OnLevelStart -= RelayLevelStart;
    }

    private void RelayLevelLoad(int level) => OnLevelLoad.Invoke(level);

    private void RelayLevelStart(int level) => OnLevelStart.Invoke(level);

    private void RelayLevelFail(int level) => OnLevelFail.Invoke(level);

    private void RelayLevelComplete(int level) => OnLevelComplete.Invoke(level);
}
