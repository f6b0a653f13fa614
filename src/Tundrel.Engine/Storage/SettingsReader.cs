using System.Text;
using System.Text.Json;

namespace Tundrel.Engine;

/// <summary>
/// Reads a settings file entry by entry: an entry the game cannot take (a name that does not decode to
/// text, a value that is not a whole number, an entry that is not a name and a value at all) costs only
/// itself. Only a file that is not one object, opened and closed, is unusable as a whole.
/// </summary>
internal static class SettingsReader
{
    private const int ShownEntryLength = 40;

    /// <summary>Fills <paramref name="values"/>; returns why entries were left out, for the log. Throws <see cref="JsonException"/> for an unusable file.</summary>
    public static List<string> Read(ReadOnlySpan<byte> bytes, Dictionary<string, int> values)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..]; // as some editors save it
        }

        bytes = bytes.Trim(" \t\r\n"u8);
        if (bytes.Length == 0 || bytes[0] != '{')
        {
            throw new JsonException("it holds no object of settings");
        }

        List<string> badValues = new(), badNames = new(), badEntries = new();
        foreach (var entry in Entries(bytes))
        {
            ReadEntry(entry, values, badValues, badNames, badEntries);
        }

        var reasons = new List<string>();
        Add(reasons, badValues, "is not a whole number", "are not whole numbers");
        Add(reasons, badNames, "is not a name a setting can have", "are not names a setting can have");
        Add(reasons, badEntries, "is not a name and a value", "are not names and values");
        return reasons;
    }

    /// <summary>The entries of the object, split at the commas that stand between them (not inside a text or a list).</summary>
    private static List<byte[]> Entries(ReadOnlySpan<byte> bytes)
    {
        var entries = new List<byte[]>();
        var depth = 0;
        var inText = false;
        var escaped = false;
        var start = 1;
        for (var i = 0; i < bytes.Length; i++)
        {
            var c = bytes[i];
            if (inText)
            {
                if (escaped)
                {
                    escaped = false;
                }
                else if (c == '\\')
                {
                    escaped = true;
                }
                else if (c == '"')
                {
                    inText = false;
                }

                continue;
            }

            switch (c)
            {
                case (byte)'"':
                    inText = true;
                    break;
                case (byte)'{' or (byte)'[':
                    depth++;
                    break;
                case (byte)'}' or (byte)']':
                    depth--;
                    if (depth == 0)
                    {
                        if (i != bytes.Length - 1)
                        {
                            throw new JsonException("more follows the object of settings");
                        }

                        if (entries.Count > 0 || !bytes[start..i].Trim(" \t\r\n"u8).IsEmpty)
                        {
                            entries.Add(bytes[start..i].Trim(" \t\r\n"u8).ToArray());
                        }

                        return entries;
                    }

                    break;
                case (byte)',' when depth == 1:
                    entries.Add(bytes[start..i].Trim(" \t\r\n"u8).ToArray());
                    start = i + 1;
                    break;
            }
        }

        throw new JsonException("the object of settings is not closed where the file ends");
    }

    private static void ReadEntry(byte[] entry, Dictionary<string, int> values, List<string> badValues, List<string> badNames, List<string> badEntries)
    {
        try
        {
            var reader = new Utf8JsonReader([(byte)'{', .. entry, (byte)'}']);
            reader.Read();
            if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException();
            }

            var raw = reader.ValueSpan.ToArray();
            var name = NameAt(ref reader);
            reader.Read();
            var value = 0;
            var whole = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
            reader.Skip();
            if (!reader.Read() || reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                throw new JsonException();
            }

            if (name == null)
            {
                badNames.Add($"\"{Printable(Encoding.UTF8.GetString(raw))}\"");
            }
            else if (whole)
            {
                values[name] = value;
            }
            else
            {
                values.Remove(name);
                badValues.Add($"\"{Printable(name)}\"");
            }
        }
        catch (JsonException)
        {
            var shown = Printable(Encoding.UTF8.GetString(entry));
            badEntries.Add(shown.Length > ShownEntryLength ? $"'{shown[..ShownEntryLength]}...'" : $"'{shown}'");
        }
    }

    /// <summary>The name at the reader, or null when it does not decode to text a setting can have.</summary>
    private static string? NameAt(ref Utf8JsonReader reader)
    {
        try
        {
            var name = reader.GetString()!;
            return name.Any(char.IsControl) ? null : name;
        }
        catch (InvalidOperationException)
        {
            return null; // invalid UTF-8, or an escaped lone surrogate
        }
    }

    /// <summary>Text as the log may show it: what does not print, or did not decode, written as an escape.</summary>
    private static string Printable(string text)
    {
        var shown = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(c).Append(text[++i]);
            }
            else if (char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD')
            {
                shown.Append($"\\u{(int)c:x4}");
            }
            else
            {
                shown.Append(c);
            }
        }

        return shown.ToString();
    }

    private static void Add(List<string> reasons, List<string> bad, string one, string several)
    {
        if (bad.Count > 0)
        {
            reasons.Add($"{string.Join(", ", bad)} {(bad.Count == 1 ? one : several)}");
        }
    }
}
