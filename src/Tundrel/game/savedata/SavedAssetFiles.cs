using System.Text;
using Newtonsoft.Json;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Reading and writing the saved file of a data asset. Nothing here stops the game: every failure is
/// a warning. Rules that keep progress safe:
/// <list type="bullet">
/// <item>Writes are atomic (the previous save is whole until the new one is complete, and kept as ".bak").</item>
/// <item>A file whose content is unusable is moved aside, kept, and the asset goes on with the values
/// it holds, or with those of the ".bak" file when that one is usable; later saves write a fresh file.</item>
/// <item>A file that cannot be read, or cannot be moved aside, is never written over in that run.</item>
/// </list>
/// A file already holding exactly the asset's text is not written again: the flush to disk is what a
/// save costs, and most assets do not change between two pauses.
/// </summary>
internal static class SavedAssetFiles
{
    private const long MaxFileBytes = 16L * 1024 * 1024;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Per run: files that must not be written over, files whose failed save was already reported,
    // and the text each file is known to hold.
    private static readonly HashSet<string> Protected = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Holds = new(StringComparer.Ordinal);

    private enum Outcome
    {
        Applied,
        Unreadable,
        Unusable,
        SetAside,
    }

    static SavedAssetFiles()
    {
        RunReset.Register(() =>
        {
            Protected.Clear();
            Reported.Clear();
            Holds.Clear();
        });
    }

    public static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOfAny(['/', '\\']) < 0;

    public static void Load(JSONSerializableDataAsset asset, string path)
    {
        Protected.Remove(path);
        Holds.Remove(path);
        if (!File.Exists(path))
        {
            Log.Warning($"File \"{path}\" not found! Getting default values.", asset);
            return;
        }

        var outcome = LoadFrom(asset, path, path, out var text);
        if (outcome == Outcome.Applied)
        {
            Remember(asset, path, text);
            return;
        }

        var backup = path + ".bak";
        if (outcome == Outcome.SetAside && File.Exists(backup) && LoadFrom(asset, path, backup, out _) == Outcome.Applied)
        {
            Log.Warning($"{asset.Name} was restored from the previous save \"{backup}\".", asset);
        }
    }

    public static void Save(JSONSerializableDataAsset asset, string path)
    {
        if (Protected.Contains(path))
        {
            return;
        }

        try
        {
            var text = SaveJson.Serialize(asset);
            if (Holds.TryGetValue(path, out var held) && held == text && File.Exists(path))
            {
                return;
            }

            AtomicFile.WriteAllText(path, text);
            Holds[path] = text;
            Reported.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Holds.Remove(path);
            if (Reported.Add(path))
            {
                Log.Warning($"Could not save {asset.Name} to \"{path}\" ({e.Message}); the previous save is kept.", asset);
            }
        }
    }

    /// <summary>Applies one file to the asset; a file that does not apply is set aside or protected, with a warning.</summary>
    private static Outcome LoadFrom(JSONSerializableDataAsset asset, string path, string file, out string text)
    {
        var outcome = TryApply(asset, file, out text, out var reason);
        switch (outcome)
        {
            case Outcome.Unreadable:
                Protected.Add(path);
                Log.Warning($"Saved data \"{file}\" could not be read ({reason}). {asset.Name} keeps its current " +
                            "values, and its file is not saved over in this run.", asset);
                return outcome;
            case Outcome.Unusable:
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
                return Outcome.SetAside;
            default:
                return outcome;
        }
    }

    /// <summary>Notes the file's text when it is exactly what the loaded asset would write.</summary>
    private static void Remember(JSONSerializableDataAsset asset, string path, string fileText)
    {
        try
        {
            if (SaveJson.Serialize(asset) == fileText)
            {
                Holds[path] = fileText;
            }
        }
        catch (JsonException)
        {
            // Unknown then: the next save writes the file.
        }
    }

    private static Outcome TryApply(JSONSerializableDataAsset asset, string file, out string text, out string reason)
    {
        text = "";
        byte[] bytes;
        try
        {
            if (new FileInfo(file).Length > MaxFileBytes)
            {
                reason = $"larger than {MaxFileBytes / (1024 * 1024)} MiB";
                return Outcome.Unusable;
            }

            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return Outcome.Unreadable;
        }

        try
        {
            var bom = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            text = StrictUtf8.GetString(bytes, bom, bytes.Length - bom);
            var json = SaveJson.Parse(text);
            SaveJson.Check(json, asset.GetType(), asset.Name);
            SaveJson.Populate(json, asset, new LoadPass(asset.Name, applying: true));
            reason = "";
            return Outcome.Applied;
        }
        catch (DecoderFallbackException)
        {
            reason = "not UTF-8 text";
            return Outcome.Unusable;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            reason = e.Message;
            return Outcome.Unusable;
        }
    }
}
