using Tundrel.Engine;
using VantorLibrary.VAnalytics;

/// <summary>
/// Starts the second analytics service's session when it starts, and logs its level events when the
/// scene's hooks call it. The key is the game's setting, handed in with the scene; never part of the code.
/// </summary>
public class EventLogInit : Component
{
    public string EVENTLOG_API_KEY = "";

    public void SendLevelStartEvent() => EventLog.LogEvent(EventLogEvent.LevelStarted);

    public void SendLevelCompleteEvent() => EventLog.LogEvent(EventLogEvent.LevelCompleted);

    public void SendLevelFailEvent() => EventLog.LogEvent(EventLogEvent.LevelFailed);

    // No location reporting: a desktop game has no business knowing where its player is.
    protected override void OnStart() =>
        new EventLogSessionBuilder()
            .WithCrashReporting(true)
            .WithLogging(true)
            .WithLogLevel(EventLogLevel.Verbose)
            .WithMessaging(true)
            .Build(EVENTLOG_API_KEY);
}
