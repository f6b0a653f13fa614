using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Tundrel.Engine;

namespace VantorLibrary.VAnalytics;

/// <summary>
/// Appends each event as one line of JSON to a local file; nothing leaves the machine. Lines are only
/// ever added, so a crash can at worst cut the last one short, and the next line starts on its own.
/// Only a regular file in the data folder is written (anything else there is set aside), and it stays
/// small: past about 1 MiB it becomes the one old file kept, and a new one starts. Should writing fail,
/// analytics are off for the rest of the run; the game never waits on the file.
/// </summary>
public sealed class JsonLinesSink : IAnalyticsSink
{
    public const long MaxFileBytes = 1 << 20;

    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private bool off;
    private bool folderMade;
    private bool tailChecked;

    public JsonLinesSink(string path) => FilePath = path;

    public string FilePath { get; }

    /// <summary>The file that was full before the current one.</summary>
    public string OldFilePath => FilePath + ".1";

    public void Write(in AnalyticsEvent analyticsEvent)
    {
        if (off)
        {
            return;
        }

        buffer.Clear();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (App.UtcNow is { } utc)
            {
                json.WriteString("utc", utc);
            }

            json.WriteString("service", analyticsEvent.Service);
            json.WriteString("event", analyticsEvent.Name);
            if (analyticsEvent.Status != null)
            {
                json.WriteString("status", analyticsEvent.Status);
            }

            json.WriteEndObject();
        }

        buffer.Write("\n"u8);
        try
        {
            Append();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnOff(e.Message);
        }
    }

    private void Append()
    {
        if (!folderMade)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            folderMade = true;
        }

        var handle = Open();
        try
        {
            if (handle == null)
            {
                return;
            }

            var length = RandomAccess.GetLength(handle);
            if (length > 0 && length + buffer.WrittenCount > MaxFileBytes)
            {
                handle.Dispose();
                File.Move(FilePath, OldFilePath, overwrite: true);
                handle = Open();
                if (handle == null)
                {
                    return;
                }

                length = 0;
            }

            // A line cut short by a crash is closed first, so the next one stands on its own.
            if (!tailChecked && length > 0 && !EndsWithNewLine(handle, length))
            {
                RandomAccess.Write(handle, "\n"u8, length);
                length++;
            }

            tailChecked = true;
            RandomAccess.Write(handle, buffer.WrittenSpan, length);
        }
        finally
        {
            handle?.Dispose();
        }
    }

    private SafeFileHandle? Open()
    {
        var handle = SafeFile.OpenToWrite(FilePath, append: true, out var aside, out var reason);
        if (aside != null)
        {
            tailChecked = false;
            Log.Warning($"\"{FilePath}\" was not a regular file; it is kept as \"{aside}\" and a new one is started.");
        }

        if (handle == null)
        {
            TurnOff(reason);
        }

        return handle;
    }

    private void TurnOff(string reason)
    {
        off = true;
        Log.Warning($"Analytics events could not be written to \"{FilePath}\" ({reason}); analytics are off for the rest of this run.");
    }

    private static bool EndsWithNewLine(SafeFileHandle handle, long length)
    {
        Span<byte> last = stackalloc byte[1];
        return RandomAccess.Read(handle, last, length - 1) == 1 && last[0] == '\n';
    }
}
