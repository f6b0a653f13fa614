/*
 * While enabled, turns the static level events into screen requests: each handler ignores the
 * level number and raises a fixed name on the manager, which refuses a name that none of its
 * panels carries.
 */
using Tundrel.Engine;
using VantorLibrary.Managers;
using VantorLibrary.UI;

namespace VantorGames.UITemplate;

/// <summary>Turns each level event into a request for the screen of that moment.</summary>
public class UIController : Component
{
    public V_UIManager? manager;

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoad += OnLevelLoad;
        LevelManager.OnLevelStart += OnLevelStart;
        LevelManager.OnLevelFail += OnLevelFail;
        LevelManager.OnLevelComplete += OnLevelComplete;
    }

    /// <summary>
    /// The events are static, so each subscription made on enable needs its match here; otherwise a
    /// disabled controller would go on switching screens.
    /// </summary>
    protected override void OnDisable()
    {
        LevelManager.OnLevelLoad -= OnLevelLoad;
        LevelManager.OnLevelStart -= OnLevelStart;
        LevelManager.OnLevelFail -= OnLevelFail;
        LevelManager.OnLevelComplete -= OnLevelComplete;
    }

    private void OnLevelLoad(int level) => Show("Main");

    private void OnLevelStart(int level) => Show("Gameplay");

    private void OnLevelFail(int level) => Show("Fail");

    private void OnLevelComplete(int level) => Show("Complete");

    /// <summary>
    /// Without a manager the request is dropped silently.
    /// </summary>
    private void Show(string screenName) => manager?.Raise(new UIScreenChangedEventArgs(screenName));
}
