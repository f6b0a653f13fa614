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

    /// <summary>Stores and saves a changed value; the same value again writes nothing.</summary>
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var was) && was == value)
        {
            return;
        }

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

        List<string> reasons;
        try
        {
            reasons = SettingsReader.Read(bytes, values);
        }
        catch (JsonException e)
        {
            values.Clear();
            SetAside(e.Message);
            return;
        }

        if (reasons.Count > 0)
        {
            // The good settings (the level above all) stay; the file as it was goes aside and a clean one replaces it.
            var kept = values.Count > 0;
            SetAside(string.Join("; ", reasons), kept);
            if (kept)
            {
                changed = true;
                saves.SaveOnly(this);
            }
        }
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
