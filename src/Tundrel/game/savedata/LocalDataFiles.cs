using Newtonsoft.Json;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// The files behind <c>LocalDataSaver</c> and <c>LocalDataLoader</c>, kept as safe as the saved assets:
/// writes are atomic, a file whose content is unusable is moved aside (the previous save, when usable,
/// is read instead), and a file that could not be read or moved aside is not written over in that run.
/// Names are relative to the data directory and never lead out of it.
/// </summary>
internal static class LocalDataFiles
{
    public const string Extension = ".txt";

    private const int MaxFileBytes = 16 * 1024 * 1024;

    private static readonly HashSet<string> Protected = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static LocalDataFiles()
    {
        RunReset.Register(() =>
        {
            Protected.Clear();
            Reported.Clear();
        });
    }

    /// <summary>The file of <paramref name="fileName"/>; false, with a warning, for a name that would lead elsewhere.</summary>
    private static bool TryGetPath(string fileName, out string path)
    {
        var root = AppPaths.DataDirectory;
        path = root + "/" + fileName + Extension;
        if (IsRelativeName(fileName))
        {
            return true;
        }

        Log.Warning($"Local data \"{fileName}\" is neither saved nor loaded: the name must be a relative path inside the data directory.");
        return false;
    }

    public static void Save(object dataObject, string fileName)
    {
        if (!TryGetPath(fileName, out var path))
        {
            return;
        }

        if (Protected.Contains(path))
        {
            ReportOnce(path, $"Local data \"{path}\" is not saved: the file there could not be read, and it is not written over in this run.");
            return;
        }

        if (!Directory.Exists(Path.GetDirectoryName(path)))
        {
            ReportOnce(path, $"Local data \"{path}\" is not saved: its folder does not exist.");
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, SaveJson.Serialize(dataObject));
            Reported.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            ReportOnce(path, $"Local data \"{path}\" could not be saved ({e.Message}); the previous file is kept.");
        }
    }

    /// <summary>
    /// Applies the file of <paramref name="fileName"/> through <paramref name="apply"/>. False when there
    /// was no usable file, with a warning unless the file was simply missing.
    /// </summary>
    public static bool Load(string fileName, Action<string> apply)
    {
        if (!TryGetPath(fileName, out var path))
        {
            return false;
        }

        Protected.Remove(path);
        var outcome = Apply(path, apply, out var reason);
        if (outcome is LoadOutcome.Applied or LoadOutcome.Missing or LoadOutcome.Empty)
        {
            return outcome == LoadOutcome.Applied;
        }

        if (outcome == LoadOutcome.Unreadable)
        {
            Protected.Add(path);
            Log.Warning($"Local data \"{path}\" could not be read ({reason}); defaults are used, and the file is not written over in this run.");
            return false;
        }

        var aside = AtomicFile.SetAside(path);
        if (aside == null)
        {
            Protected.Add(path);
            Log.Warning($"Local data \"{path}\" is not usable ({reason}) and could not be moved aside; defaults are used, " +
                        "and the file is not written over in this run.");
            return false;
        }

        Log.Warning($"Local data \"{path}\" is not usable ({reason}); it is kept as \"{aside}\" and defaults are used.");
        var backup = path + ".bak";
        if (Apply(backup, apply, out _) == LoadOutcome.Applied)
        {
            Log.Warning($"Local data \"{path}\" was restored from the previous save \"{backup}\".");
            return true;
        }

        return false;
    }

    /// <summary>Reads a file and gives its JSON text to <paramref name="apply"/>, which throws when the text does not fit.</summary>
    private static LoadOutcome Apply(string file, Action<string> apply, out string reason)
    {
        if (SavedFileText.Read(file, MaxFileBytes, out var text, out reason) is { } none)
        {
            return none;
        }

        try
        {
            apply(text);
            reason = "";
            return LoadOutcome.Applied;
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            reason = e.Message;
            return LoadOutcome.Unusable;
        }
    }

    private static bool IsRelativeName(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || Path.IsPathRooted(fileName) || fileName.Contains('\\'))
        {
            return false;
        }

        foreach (var part in fileName.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == ".." || part.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private static void ReportOnce(string path, string message)
    {
        if (Reported.Add(path))
        {
            Log.Warning(message);
        }
    }
}
