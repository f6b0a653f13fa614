using System.Text.Json;

namespace Tundrel.Engine;

/// <summary>
/// Integer settings in one JSON file, written atomically on every change. A file that
/// cannot be read is set aside, and the run starts on defaults.
/// </summary>
internal sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private bool writable = true;

    private SettingsStore(string path) => this.path = path;

    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(path);
        store.Load();
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var text = File.ReadAllText(path);
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(text)
                         ?? throw new JsonException("The settings file holds no object.");
            foreach (var (key, value) in parsed)
            {
                values[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            var aside = AtomicFile.SetAside(path);
            writable = aside != null;
            Log.Warning(aside != null
                ? $"Settings file '{path}' could not be read ({e.Message}); starting on defaults, the file is kept as '{aside}'."
                : $"Settings file '{path}' could not be read ({e.Message}); starting on defaults and leaving the file untouched.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Warning($"Settings file '{path}' could not be opened ({e.Message}); starting on defaults.");
        }
    }

    private void Save()
    {
        if (!writable)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings could not be saved to '{path}': {e.Message}");
        }
    }
}
