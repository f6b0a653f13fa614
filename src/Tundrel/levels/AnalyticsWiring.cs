using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The analytics of the persistent scene: progression events from the level events, and the second
/// service's session with its level events on the scene's hooks. Its key is the player's setting in the
/// environment variable <see cref="KeyVariable"/>; without one that service stays off.
/// </summary>
public static class AnalyticsWiring
{
    public const string KeyVariable = "TUNDREL_EVENTLOG_KEY";

    public static void Build(Func<string, string?>? environment = null)
    {
        var obj = new SceneObject("Analytics");
        obj.AddComponent<ProgressionEvents>();
        var eventLog = obj.AddComponent<EventLogInit>();
        eventLog.EVENTLOG_API_KEY = (environment ?? Environment.GetEnvironmentVariable)(KeyVariable)?.Trim() ?? "";

        var hooks = obj.AddComponent<LevelEventListener>();
        hooks.OnLevelStart.Add(_ => eventLog.SendLevelStartEvent());
        hooks.OnLevelFail.Add(_ => eventLog.SendLevelFailEvent());
        hooks.OnLevelComplete.Add(_ => eventLog.SendLevelCompleteEvent());
    }
}
