namespace Tundrel.Engine;

/// <summary>The terminal shows notices, warnings and errors; the trace lines go to the log file only.</summary>
public sealed class TerminalLogSink : ILogSink
{
    private readonly TextWriter writer;

    public TerminalLogSink(TextWriter writer) => this.writer = writer;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < LogLevel.Notice || entry.FileOnly)
        {
            return;
        }

        lock (writer)
        {
            writer.WriteLine(LogLines.Format(entry));
            writer.Flush();
        }
    }
}
