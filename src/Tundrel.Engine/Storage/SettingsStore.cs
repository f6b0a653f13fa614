/*
 * Keeps integer settings in memory and mirrors them to one JSON file. Open is the way in: it
 * tidies the directory, then loads the file before handing the store out. Reads are answered from
 * the dictionary alone, while each change goes through Save, which rewrites the whole file. Load
 * and SetAside decide through the writable flag whether Save may touch the disk.
 */
using System.Text.Json;

namespace Tundrel.Engine;

/// <summary>
/// Integer settings in one JSON file, written atomically on every change. Only a regular file
/// is read, and only up to a small cap; a file that cannot be used is set aside, and the run
/// starts on defaults.
/// </summary>
internal sealed class SettingsStore
{
    public const string FileName = "settings.json";
    private const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    /// <summary>
    /// False once the existing file could be neither used nor moved away; changes then last only in
    /// memory, so that file is not overwritten.
    /// </summary>
    private bool writable = true;

    private SettingsStore(string path) => this.path = path;

    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(path);
        // The full path is taken first because a bare file name has an empty directory part.
        RemoveCutShortWrites(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
        // Removing an absent key changes nothing, so the file is not rewritten.
        if (values.Remove(key))
        {
            Save();
        }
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

        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes)
                         ?? throw new JsonException("The settings file holds no object.");
            // Copying starts only after the whole file has parsed, so a malformed file leaves the
            // dictionary empty rather than half filled. A JSON null takes the same route through
            // the exception above.
            foreach (var (key, value) in parsed)
            {
                values[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            SetAside(e.Message);
        }
    }

    private void SetAside(string reason)
    {
        var aside = AtomicFile.SetAside(path);
        writable = aside != null;
        Log.Warning(aside != null
            ? $"Settings file '{path}' could not be read ({reason}); starting on defaults, the file is kept as '{aside}'."
            : $"Settings file '{path}' could not be read ({reason}); starting on defaults and leaving the file untouched.");
    }

    /// <summary>Temporary files of writes that a killed run never renamed into place.</summary>
    private static void RemoveCutShortWrites(string directory)
    {
        try
        {
            SaveSet.Recover(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not tidy up \"{directory}\" ({e.Message}).");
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
            // The new value stays in memory, and the next change tries to write everything again.
            Log.Warning($"Settings could not be saved to '{path}': {e.Message}");
        }
    }
}
