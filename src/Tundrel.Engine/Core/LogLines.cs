namespace Tundrel.Engine;

/// <summary>The text form of a log entry, the same in the log file and at the terminal.</summary>
internal static class LogLines
{
    public static string Format(in LogEntry entry) => entry.Level switch
    {
        LogLevel.Warning => "[warning] " + entry.Message,
        LogLevel.Error => "[error] " + entry.Message,
        _ => entry.Message,
    };
}
