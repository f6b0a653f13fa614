using System.Collections;
using Tundrel.Engine;

namespace VantorLibrary.Managers;

/// <summary>
/// Lives in the persistent scene: picks the level scene for the saved level number, loads it
/// next to the persistent scene and announces it through the static level events.
/// </summary>
public class LevelManager : Component
{
    public const int MAX_LEVEL = 4;
    public const string LEVEL = "Level ";
    public const string LEVEL_PREFS = "Player_Level";

    /// <summary>First scene number of the loop played once the level number reaches <see cref="MAX_LEVEL"/>; 0 to 3 (the game loops over all four lakes, see PersistentScene).</summary>
    public int m_LoopAfterLevel;

    private static int _level;

    public static LevelCallBack? OnLevelStart;
    public static LevelCallBack? OnLevelFail;
    public static LevelCallBack? OnLevelComplete;

    public static event LevelCallBack? OnLevelLoad;
    public static event LevelCallBack? OnLevelRestart;

    static LevelManager() => RunReset.Register(static () =>
    {
        _level = 0;
        OnLevelStart = null;
        OnLevelFail = null;
        OnLevelComplete = null;
        OnLevelLoad = null;
        OnLevelRestart = null;
    });

    public static int Level => _level;

    /// <summary>The scene number that belongs to the current level number.</summary>
    public int WillBeLoadLevelScene => SceneOf(_level, m_LoopAfterLevel);

    /// <summary>The scene number a level number plays, play looping from <paramref name="loopAfterLevel"/> once it reaches <see cref="MAX_LEVEL"/>.</summary>
    public static int SceneOf(int level, int loopAfterLevel) =>
        level < MAX_LEVEL
            ? level % MAX_LEVEL
            : loopAfterLevel + level % (MAX_LEVEL - loopAfterLevel);

    private string LevelSceneName => LEVEL + WillBeLoadLevelScene;

    protected override void OnCreate()
    {
        var saved = Settings.GetInt(LEVEL_PREFS, 1);
        if (saved < 0)
        {
            // No scene exists for such a number; the save is left as it is until the next level writes it.
            Log.Warning($"Saved level {saved} under \"{LEVEL_PREFS}\" is below 0; playing level 1.", SceneObject);
            saved = 1;
        }

        _level = saved;
        StartRoutine(LoadLevelAsync(LevelSceneName));
    }

    public void NextLevel()
    {
        StartRoutine(RemoveLevelAsync(LevelSceneName));
        _level++;
        Settings.SetInt(LEVEL_PREFS, _level);
        StartRoutine(LoadLevelAsync(LevelSceneName));
    }

    public void RestartLevel() => StartRoutine(ReloadLevelAsync(LevelSceneName));

    private IEnumerator LoadLevelAsync(string sceneName)
    {
        yield return Scenes.LoadAdditive(sceneName);
        Scenes.SetActive(Scenes.GetByName(sceneName));
        OnLevelLoad?.Invoke(_level);
    }

    private static IEnumerator RemoveLevelAsync(string sceneName)
    {
        yield return Scenes.Unload(sceneName);
    }

    private IEnumerator ReloadLevelAsync(string sceneName)
    {
        // Requested before the load, so the old copy goes before the fresh one arrives.
        Scenes.Unload(sceneName);
        yield return LoadLevelAsync(sceneName);
        OnLevelRestart?.Invoke(_level);
    }
}
