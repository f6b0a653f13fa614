namespace VantorLibrary.VAnalytics;

/// <summary>How much the second service tells the game's log.</summary>
public enum EventLogLevel
{
    Verbose,
    Info,
    Warning,
    None,
}
