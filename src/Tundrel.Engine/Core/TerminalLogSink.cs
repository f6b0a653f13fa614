namespace Tundrel.Engine;

/// <summary>
/// The terminal shows notices, warnings and errors; the trace lines go to the log file only. A
/// terminal that goes away (a closed pipe) is given up without stopping the game.
/// </summary>
public sealed class TerminalLogSink : ILogSink
{
    private readonly TextWriter writer;
    private bool gone;

    public TerminalLogSink(TextWriter writer) => this.writer = writer;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < LogLevel.Notice || entry.FileOnly)
        {
            return;
        }

        Exception? failure = null;
        lock (writer)
        {
            if (gone)
            {
                return;
            }

            try
            {
                writer.WriteLine(LogLines.Format(entry));
                writer.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                gone = true;
                failure = e;
            }
        }

        if (failure != null)
        {
            Log.Warning($"The terminal cannot be written ({failure.Message}); the log goes on in the log file only.", toTerminal: false);
        }
    }
}
