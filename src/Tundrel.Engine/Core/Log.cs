namespace Tundrel.Engine;

public enum LogLevel
{
    Info,

    /// <summary>A line for whoever started the game from a terminal; not a fault.</summary>
    Notice,
    Warning,
    Error,
}

/// <param name="FileOnly">Kept in the log file but left off the terminal: an expected warning.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, bool FileOnly = false);

public interface ILogSink
{
    void Write(in LogEntry entry);

    /// <summary>Writes out whatever the sink holds back; called on pauses and at quit.</summary>
    void Flush()
    {
    }
}

/// <summary>The engine log: fixed trace lines, warnings and errors, sent to every attached sink.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = Array.Empty<ILogSink>();

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Notice(string message) => Write(LogLevel.Notice, message, null);

    /// <param name="toTerminal">False for a warning that is expected (a first start has no saves): the log file keeps it.</param>
    public static void Warning(string message, object? context = null, bool toTerminal = true) =>
        Write(LogLevel.Warning, message, context, !toTerminal);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception e, object? context = null) => Write(LogLevel.Error, e.ToString(), context);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }

    /// <summary>Starts capturing log lines in memory until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }

    /// <summary>Writes out the lines every sink holds back.</summary>
    public static void Flush()
    {
        foreach (var sink in sinks)
        {
            sink.Flush();
        }
    }

    private static void Write(LogLevel level, string message, object? context, bool fileOnly = false)
    {
        var entry = new LogEntry(level, message, context?.ToString(), fileOnly);
        var current = sinks;
        foreach (var sink in current)
        {
            sink.Write(entry);
        }
    }
}

/// <summary>Keeps log entries in memory; tests read them.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => Entries.Where(e => e.Level == LogLevel.Warning);

    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
