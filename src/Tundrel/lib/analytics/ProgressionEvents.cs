/*
 * Passes LevelManager's level events on to ProgressionAnalytics, each with its status and a name
 * made from the level number. The service is initialised on creation, because it drops events
 * until then, and the handlers are attached only while the component is enabled.
 */
using Tundrel.Engine;
using VantorLibrary.Managers;
using VantorLibrary.VAnalytics;

/// <summary>Reports the start, failure and completion of every level to the first analytics service.</summary>
public class ProgressionEvents : Component
{
    private const string LEVEL = "level";

    protected override void OnCreate() => ProgressionAnalytics.Initialize();

    protected override void OnEnable()
    {
        LevelManager.OnLevelComplete += LevelManager_OnLevelComplete;
        LevelManager.OnLevelFail += LevelManager_OnLevelFail;
        LevelManager.OnLevelStart += LevelManager_OnLevelStart;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable handler for handler: one left attached would still report while
        // disabled, and twice after the next enable.
        LevelManager.OnLevelComplete -= LevelManager_OnLevelComplete;
        LevelManager.OnLevelFail -= LevelManager_OnLevelFail;
        LevelManager.OnLevelStart -= LevelManager_OnLevelStart;
    }

    /// <summary>
    /// The invariant culture keeps names the same on every machine: level 3 gives "level3".
    /// </summary>
    private static string Progression(int level) => LEVEL + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void LevelManager_OnLevelStart(int level) => ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Start, Progression(level));

    private void LevelManager_OnLevelFail(int level) => ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Fail, Progression(level));

    private void LevelManager_OnLevelComplete(int level) => ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Complete, Progression(level));
}
