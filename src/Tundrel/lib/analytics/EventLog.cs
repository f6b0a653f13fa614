using Tundrel.Engine;

namespace VantorLibrary.VAnalytics;

/// <summary>
/// The second analytics service: a session started through <see cref="EventLogSessionBuilder"/>, then
/// predefined events. The key opens the session and is kept nowhere: not in memory, the log or the events.
/// </summary>
public static class EventLog
{
    public const string Service = "eventlog";

    private static EventLogLevel logLevel = EventLogLevel.None;

    static EventLog() => RunReset.Register(static () =>
    {
        IsStarted = false;
        logLevel = EventLogLevel.None;
    });

    public static bool IsStarted { get; private set; }

    /// <summary>Logs a predefined event of the running session; without one it is dropped.</summary>
    public static void LogEvent(EventLogEvent predefined)
    {
        if (!IsStarted)
        {
            return;
        }

        var name = Name(predefined);
        Analytics.Send(new AnalyticsEvent(Service, name));
        if (logLevel == EventLogLevel.Verbose)
        {
            Log.Info($"EventLog: {name}");
        }
    }

    internal static void Start(EventLogSessionBuilder options)
    {
        IsStarted = true;
        logLevel = options.Logging ? options.LogLevel : EventLogLevel.None;
        Analytics.Send(new AnalyticsEvent(Service, "session_start"));
        if (logLevel <= EventLogLevel.Info)
        {
            Log.Info($"EventLog: session started (crash reporting {OnOff(options.CrashReporting)}, messaging {OnOff(options.Messaging)}).");
        }
    }

    private static string OnOff(bool on) => on ? "on" : "off";

    private static string Name(EventLogEvent predefined) => predefined switch
    {
        EventLogEvent.LevelStarted => "level_started",
        EventLogEvent.LevelCompleted => "level_completed",
        EventLogEvent.LevelFailed => "level_failed",
        _ => throw new ArgumentOutOfRangeException(nameof(predefined), predefined, null),
    };
}
