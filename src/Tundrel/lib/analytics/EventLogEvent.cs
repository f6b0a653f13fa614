namespace VantorLibrary.VAnalytics;

/// <summary>The second service's predefined events.</summary>
public enum EventLogEvent
{
    LevelStarted,
    LevelCompleted,
    LevelFailed,
}
