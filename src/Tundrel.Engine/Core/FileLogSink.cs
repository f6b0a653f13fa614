namespace Tundrel.Engine;

/// <summary>
/// Every log line, buffered, in the log file: written out on warnings, errors, pauses and at the end.
/// Logging never stops the game: a file that cannot be opened or written is given up, the log goes
/// on at the terminal, and that is said once.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const int BufferSize = 64 * 1024;

    private readonly string path;
    private readonly object gate = new();
    private StreamWriter? writer;

    internal FileLogSink(string path, Stream stream)
    {
        this.path = path;
        writer = new StreamWriter(stream, bufferSize: BufferSize);
    }

    /// <summary>
    /// Starts a fresh log file, or returns null (with a warning) when there can be none. Only a regular file
    /// is written: whatever else is there (a link, a pipe, a folder) is moved aside, with a warning.
    /// </summary>
    public static FileLogSink? Open(string path)
    {
        var handle = SafeFile.OpenToWrite(path, append: false, out var aside, out var reason);
        if (handle == null)
        {
            Log.Warning($"No log file: \"{path}\" cannot be written ({reason}); the log goes to the terminal only.");
            return null;
        }

        if (aside != null)
        {
            Log.Warning($"\"{path}\" was not a regular file; it is kept as \"{aside}\" and a new log file is started.");
        }

        return new FileLogSink(path, new FileStream(handle, FileAccess.Write));
    }

    public void Write(in LogEntry entry)
    {
        Exception? failure = null;
        lock (gate)
        {
            if (writer == null)
            {
                return;
            }

            try
            {
                writer.WriteLine(LogLines.Format(entry));
                if (entry.Level >= LogLevel.Warning)
                {
                    writer.Flush();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                failure = e;
                GiveUp();
            }
        }

        Report(failure);
    }

    public void Flush()
    {
        Exception? failure = null;
        lock (gate)
        {
            try
            {
                writer?.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                failure = e;
                GiveUp();
            }
        }

        Report(failure);
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void GiveUp()
    {
        var broken = writer;
        writer = null;
        try
        {
            broken?.Dispose(); // throws again when its buffer cannot be written out
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Already given up; the lines it held are lost.
        }
    }

    private void Report(Exception? failure)
    {
        if (failure != null)
        {
            Log.Warning($"The log file \"{path}\" cannot be written ({failure.Message}); the log goes on at the terminal only.");
        }
    }
}
