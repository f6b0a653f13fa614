using System.Text;
using System.Text.Json;

namespace Tundrel.Engine;

/// <summary>
/// Integer settings in one JSON file, written with the rest of the run's save (<see cref="SaveBook"/>) on
/// every change, so that the level and the lake it belongs to reach the disk together. Only a regular
/// file is read, and only up to a small cap; a file that cannot be used is set aside, and the run starts
/// on defaults. A setting the game cannot take (a key or a value that does not decode, a value that is
/// not a whole number) costs only itself: the file is set aside as it was and rewritten with the others.
/// </summary>
internal sealed class SettingsStore : ISaveSource
{
    public const string FileName = "settings.json";
    private const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly SaveBook saves;
    private bool writable = true;
    private bool changed;
    private bool pending;

    private SettingsStore(string path, SaveBook saves)
    {
        this.path = path;
        this.saves = saves;
    }

    public static SettingsStore Open(string path, SaveBook saves)
    {
        var store = new SettingsStore(path, saves);
        store.Load();
        saves.Add(store);
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        changed = true;
        saves.Save(autosave: false);
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            changed = true;
            saves.Save(autosave: false);
        }
    }

    public void AddChanges(SaveSet set)
    {
        pending = changed && writable;
        if (pending)
        {
            set.Add(FileName, JsonSerializer.SerializeToUtf8Bytes(values));
        }
    }

    public void Committed(bool saved)
    {
        if (pending && saved)
        {
            changed = false;
        }

        pending = false;
    }

    private void Load()
    {
        var read = SafeFile.Read(path, MaxFileBytes, out var bytes, out var reason);
        switch (read)
        {
            case FileRead.Missing:
                return;
            case FileRead.Unreadable:
                writable = false;
                Log.Warning($"Settings file '{path}' could not be opened ({reason}); starting on defaults.");
                return;
            case FileRead.NotRegular or FileRead.TooLarge:
                SetAside(reason);
                return;
        }

        List<string> badValues = new(), badKeys = new();
        try
        {
            ReadEntries(bytes, badValues, badKeys);
        }
        catch (JsonException e)
        {
            values.Clear();
            SetAside(e.Message);
            return;
        }

        if (badValues.Count + badKeys.Count > 0)
        {
            // The good settings (the level above all) stay; the file as it was goes aside and a clean one replaces it.
            var reasons = new List<string>(2);
            if (badValues.Count > 0)
            {
                reasons.Add($"{string.Join(", ", badValues)} {(badValues.Count == 1 ? "is not a whole number" : "are not whole numbers")}");
            }

            if (badKeys.Count > 0)
            {
                reasons.Add($"{string.Join(", ", badKeys)} {(badKeys.Count == 1 ? "is not a name" : "are not names")} a setting can have");
            }

            var kept = values.Count > 0;
            SetAside(string.Join("; ", reasons), kept);
            if (kept)
            {
                changed = true;
                saves.SaveOnly(this);
            }
        }
    }

    /// <summary>Reads a JSON object of whole numbers, noting (quoted for the log) the keys whose value or name it could not take.</summary>
    private void ReadEntries(ReadOnlySpan<byte> bytes, List<string> badValues, List<string> badKeys)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..]; // as some editors save it
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("it holds no object of settings");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var raw = reader.ValueSpan;
            var key = KeyAt(ref reader);
            if (key == null)
            {
                badKeys.Add($"\"{Printable(Encoding.UTF8.GetString(raw))}\"");
            }

            reader.Read();
            if (key != null && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
            {
                values[key] = value;
            }
            else if (key != null)
            {
                values.Remove(key);
                badValues.Add($"\"{Printable(key)}\"");
            }

            reader.Skip();
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("the object of settings is not closed where the file ends");
        }
    }

    /// <summary>The key at the reader, or null when it does not decode to text a setting can have.</summary>
    private static string? KeyAt(ref Utf8JsonReader reader)
    {
        try
        {
            var key = reader.GetString()!;
            return key.Any(char.IsControl) ? null : key;
        }
        catch (InvalidOperationException)
        {
            return null; // invalid UTF-8, or an escaped lone surrogate
        }
    }

    /// <summary>A key as the log may show it: what does not print, or does not decode, written as an escape.</summary>
    private static string Printable(string key)
    {
        var text = new StringBuilder(key.Length);
        for (var i = 0; i < key.Length; i++)
        {
            var c = key[i];
            var paired = char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]);
            if (paired)
            {
                text.Append(c).Append(key[++i]);
            }
            else if (char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD')
            {
                text.Append($"\\u{(int)c:x4}");
            }
            else
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }

    private void SetAside(string reason, bool kept = false)
    {
        var aside = AtomicFile.SetAside(path);
        writable = aside != null;
        var start = kept ? "going on with the other settings" : "starting on defaults";
        Log.Warning(aside != null
            ? $"Settings file '{path}' could not be read ({reason}); {start}, the file is kept as '{aside}'."
            : $"Settings file '{path}' could not be read ({reason}); {start} and leaving the file untouched.");
    }
}
