using Newtonsoft.Json;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Reading and writing the saved files of data assets. Nothing here stops the game: every failure is
/// a warning. Rules that keep progress safe:
/// <list type="bullet">
/// <item>One save pass is all or nothing across its files (<see cref="SaveSet"/>), and a save cut short
/// by a crash is finished or undone before anything loads.</item>
/// <item>Only regular files are read, never more than their size cap; one asset's bad file never stops
/// the others from loading.</item>
/// <item>A file whose content is unusable is moved aside, kept, and the asset goes on with the values
/// it holds, or with those of the ".bak" file when that one is usable; later saves write a fresh file.</item>
/// <item>A file that cannot be read, or cannot be moved aside, is never written over in that run.</item>
/// <item>Loaded values are checked by their asset, and an impossible value is never written back.</item>
/// </list>
/// A file still holding exactly what was last written or loaded is not written again (see
/// <see cref="SavedAssetChanges"/>): the flush to disk is what a save costs, and most assets do not change
/// between two saves. Each file carries the save version it was written with; a file of another version
/// gives the asset only its progress, and the asset keeps the tuning it ships with.
/// </summary>
internal static class SavedAssetFiles
{
    private const int MaxFileBytes = 16 * 1024 * 1024;

    // Per run: files that must not be written over, and what each file held when last written or loaded.
    private static readonly HashSet<string> Protected = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, KnownFile> Known = new(StringComparer.Ordinal);

    static SavedAssetFiles()
    {
        RunReset.Register(() =>
        {
            Protected.Clear();
            Known.Clear();
        });
    }

    /// <summary>
    /// Tells at start whether saves can be written, so the player hears of it before playing instead of
    /// at the first pause: a small file is made and removed where the saves go (or, before the first
    /// save, in the data folder that will hold them).
    /// </summary>
    public static void ProbeWritable()
    {
        var directory = JSONSerializableDataAsset.DirectoryPath;
        var probeIn = Directory.Exists(directory) ? directory : AppPaths.DataDirectory;
        try
        {
            if (File.Exists(directory))
            {
                throw new IOException($"\"{directory}\" is a file, not a folder");
            }

            Directory.CreateDirectory(probeIn);
            var probe = Path.Combine(probeIn, $".write-probe.{Environment.ProcessId}.tmp");
            new FileStream(probe, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Options = FileOptions.DeleteOnClose })
                .Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Progress cannot be saved in \"{directory}\" ({e.Message}); the game goes on without saving.");
            Saves.ReportUnwritable(directory);
        }
    }

    public static void Load(JSONSerializableDataAsset asset, string path, bool quietIfMissing)
    {
        Protected.Remove(path);
        Known.Remove(path);
        try
        {
            var outcome = LoadFrom(asset, path, path, out var text);
            if (outcome == LoadOutcome.Missing)
            {
                Log.Warning($"File \"{path}\" not found! Getting default values.", asset, toTerminal: !quietIfMissing);
                return;
            }

            if (outcome == LoadOutcome.Applied)
            {
                Remember(asset, path, text);
                return;
            }

            var backup = path + ".bak";
            if (outcome == LoadOutcome.SetAside && LoadFrom(asset, path, backup, out _) == LoadOutcome.Applied)
            {
                Log.Warning($"{asset.Name} was restored from the previous save \"{backup}\".", asset);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A fault in an asset's own code must not cost the other assets their load.
            Protected.Add(path);
            Log.Warning($"{asset.Name} could not be loaded ({e.GetType().Name}: {e.Message}). It keeps its current " +
                        "values, and its file is not saved over in this run.", asset);
        }
    }

    public static bool IsProtected(string path) => Protected.Contains(path);

    /// <summary>Whether the file still holds the asset's values: as last written or loaded, and not changed since by anyone.</summary>
    public static bool IsOnDisk(string path, ulong fingerprint) => Known.TryGetValue(path, out var known) && known.Matches(path, fingerprint);

    /// <summary>The asset's file as bytes, or null with a warning when the asset cannot be written (a fault in its fields).</summary>
    public static byte[]? Encode(JSONSerializableDataAsset asset)
    {
        try
        {
            return AtomicFile.Encode(SaveJson.SerializeAsset(asset));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A fault in one asset's fields must not cost the others their save.
            Log.Warning($"{asset.Name} cannot be saved ({e.GetType().Name}: {e.Message}); its file keeps the previous save.", asset);
            return null;
        }
    }

    /// <summary>After a save that held the file: known from now on, or, when the save failed, written again next time.</summary>
    public static void Written(string path, ulong fingerprint, bool saved)
    {
        if (saved)
        {
            Known[path] = KnownFile.Of(path, fingerprint);
        }
        else
        {
            Known.Remove(path);
        }
    }

    /// <summary>Applies one file to the asset; a file that does not apply is set aside or protected, with a warning.</summary>
    private static LoadOutcome LoadFrom(JSONSerializableDataAsset asset, string path, string file, out string text)
    {
        var outcome = TryApply(asset, file, out text, out var reason);
        switch (outcome)
        {
            case LoadOutcome.Unreadable:
                Protected.Add(path);
                Log.Warning($"Saved data \"{file}\" could not be read ({reason}). {asset.Name} keeps its current " +
                            "values, and its file is not saved over in this run.", asset);
                return outcome;
            case LoadOutcome.Unusable:
                var aside = AtomicFile.SetAside(file);
                if (aside == null)
                {
                    Protected.Add(path);
                    Log.Warning($"Saved data \"{file}\" is not usable ({reason}) and could not be moved aside. " +
                                $"{asset.Name} keeps its current values, and its file is not saved over in this run.", asset);
                    return outcome;
                }

                Log.Warning($"Saved data \"{file}\" is not usable ({reason}); it is kept as \"{aside}\". " +
                            $"{asset.Name} keeps its current values.", asset);
                return LoadOutcome.SetAside;
            default:
                return outcome;
        }
    }

    /// <summary>Notes the file as known when it holds exactly what the loaded asset would write.</summary>
    private static void Remember(JSONSerializableDataAsset asset, string path, string fileText)
    {
        try
        {
            if (SaveJson.SerializeAsset(asset) == fileText)
            {
                Known[path] = KnownFile.Of(path, SavedFieldTable.Of(asset.GetType()).Fingerprint(asset));
            }
        }
        catch (JsonException)
        {
            // Unknown then: the next save writes the file.
        }
    }

    private static LoadOutcome TryApply(JSONSerializableDataAsset asset, string file, out string text, out string reason)
    {
        if (SavedFileText.Read(file, MaxFileBytes, out text, out reason) is { } none and not LoadOutcome.Empty)
        {
            return none;
        }

        try
        {
            var json = SaveJson.Parse(text);
            var version = SaveJson.TakeVersion(json);
            var asSaved = SaveJson.Check(json, asset.GetType(), asset.Name);
            var otherVersion = version != JSONSerializableDataAsset.SAVE_VERSION;
            if (otherVersion)
            {
                SaveJson.KeepProgress(json, asset, SavedFieldTable.Of(asset.GetType()));
            }

            var pass = new LoadPass(asset.Name, applying: true);
            var before = asset.Snapshot();
            SaveJson.Populate(json, asset, pass);
            asset.CheckLoaded(new SavedValueCheck(pass.Corrections, before, otherVersion ? asSaved : null));
            if (pass.Corrections.Count > 0)
            {
                Log.Warning($"Saved data \"{file}\" held what the game cannot use: {string.Join("; ", pass.Corrections)}.", asset);
            }

            reason = "";
            return LoadOutcome.Applied;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            reason = e.Message;
            return LoadOutcome.Unusable;
        }
    }
}
