using System.Buffers;
using System.Text.Json;
using Tundrel.Engine;

namespace VantorLibrary.VAnalytics;

/// <summary>
/// Appends each event as one line of JSON to a local file; nothing leaves the machine. Lines are only
/// ever added, so a crash can at worst cut the last one short, and the next line starts on its own.
/// </summary>
public sealed class JsonLinesSink : IAnalyticsSink
{
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private bool reported;
    private bool tailChecked;

    public JsonLinesSink(string path) => FilePath = path;

    public string FilePath { get; }

    public void Write(in AnalyticsEvent analyticsEvent)
    {
        buffer.Clear();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("utc", DateTime.UtcNow);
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
            if (!tailChecked)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            }

            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (!tailChecked && stream.Position > 0 && !EndsWithNewLine())
            {
                stream.Write("\n"u8);
            }

            stream.Write(buffer.WrittenSpan);
            tailChecked = true;
            reported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!reported)
            {
                reported = true;
                Log.Warning($"Analytics events could not be written to \"{FilePath}\" ({e.Message}); they are dropped.");
            }
        }
    }

    private bool EndsWithNewLine()
    {
        using var read = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte() == '\n';
    }
}
