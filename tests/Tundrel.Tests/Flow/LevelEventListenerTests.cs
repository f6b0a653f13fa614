/*
 * Checks that a LevelEventListener passes the static LevelManager events on to its own hooks. Each
 * test builds a LevelGame, adds a listener and lets frames run so that the manager raises the load
 * event itself, while RaiseOthers raises start, fail and complete by hand. Listeners are added
 * before Settle, because the load event comes during those frames.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Flow;

public class LevelEventListenerTests
{
    private static LevelEventListener Listener(List<string> heard)
    {
        var listener = new SceneObject("Listener").AddComponent<LevelEventListener>();
        listener.OnLevelLoad.Add(level => heard.Add($"load {level}"));
        listener.OnLevelStart.Add(level => heard.Add($"start {level}"));
        listener.OnLevelFail.Add(level => heard.Add($"fail {level}"));
        listener.OnLevelComplete.Add(level => heard.Add($"complete {level}"));
        return listener;
    }

    /// <summary>
    /// The null-conditional calls make raising an event without subscribers do nothing instead of
    /// throwing.
    /// </summary>
    private static void RaiseOthers(int level)
    {
        LevelManager.OnLevelStart?.Invoke(level);
        LevelManager.OnLevelFail?.Invoke(level);
        LevelManager.OnLevelComplete?.Invoke(level);
    }

    [Fact]
    public void Relays_each_level_event_to_the_hook_of_the_same_name()
    {
        using var game = new LevelGame(loopAfterLevel: 1, savedLevel: 2);
        var heard = new List<string>();
        Listener(heard);

        game.Settle();
        RaiseOthers(7);

        Assert.Equal(["load 2", "start 7", "fail 7", "complete 7"], heard);
    }

    [Fact]
    public void Disabled_listener_hears_nothing_and_hears_once_again_when_enabled()
    {
        using var game = new LevelGame(loopAfterLevel: 1);
        var heard = new List<string>();
        var listener = Listener(heard);

        listener.Enabled = false;
        game.Settle();
        RaiseOthers(1);
        Assert.Empty(heard);

        listener.Enabled = true;
        RaiseOthers(1);
        // Deactivating the host object must silence the listener just as disabling the component
        // does, so nothing from level 2 is in the expected list.
        listener.SceneObject.SetActive(false);
        RaiseOthers(2);
        Assert.Equal(["start 1", "fail 1", "complete 1"], heard);
    }

    [Fact]
    public void Empty_hooks_relay_nothing_and_raise_no_error()
    {
        using var game = new LevelGame(loopAfterLevel: 1);
        new SceneObject("Listener").AddComponent<LevelEventListener>();

        game.Settle();
        RaiseOthers(1);

        Assert.Equal(["load 1"], game.Events);
        Assert.Empty(game.Run.Log.Errors);
    }
}
