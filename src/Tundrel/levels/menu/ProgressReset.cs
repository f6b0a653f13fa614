using System.Globalization;
using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Starts the game over on Level 1 and keeps the old game: its save folder is renamed aside inside the
/// data folder, with copies of the settings and of the time of the save put in it, so that putting the
/// folder back (and the two files beside it) brings the old game back. Nothing is deleted. The settings
/// stay, but for the level; then the run ends and the game starts afresh on what is left on disk.
/// </summary>
public static class ProgressReset
{
    private const string BackupSuffix = ".backup-";
    private const int MaxCopiedBytes = 1 << 20;

    /// <summary>
    /// Sets the save aside and restarts, returning the backup folder; or null, with nothing changed and
    /// <paramref name="problem"/> saying why, when the save cannot be made or the folder cannot be renamed.
    /// </summary>
    public static string? Run(out string? problem)
    {
        // The backup must hold the game as it is now.
        if (!Saves.Save(autosave: false))
        {
            problem = "the game could not be saved, so it was not reset";
            return null;
        }

        var data = AppPaths.DataDirectory;
        var folder = Path.Combine(data, JSONSerializableDataAsset.DirectoryName);
        var copies = Read(data, Settings.FileName, SaveBook.TimeFileName);
        var hadLevel = Settings.HasKey(LevelManager.LEVEL_PREFS);
        var level = Settings.GetInt(LevelManager.LEVEL_PREFS, 1);

        // The level first: a crash between the two leaves the old game whole, on Level 1.
        Settings.DeleteKey(LevelManager.LEVEL_PREFS);
        if (Saves.FailedFolder != null)
        {
            Restore(hadLevel, level);
            problem = "the settings could not be saved, so the game was not reset";
            return null;
        }

        // Nothing this run still holds may be written back once its folder is gone.
        Saves.Closed = true;
        var backup = FreeName(folder + BackupSuffix + Stamp());
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Move(folder, backup);
            }
            else
            {
                Directory.CreateDirectory(backup);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Saves.Closed = false;
            Restore(hadLevel, level);
            problem = $"the save folder could not be set aside ({e.Message})";
            Log.Warning($"Progress was not reset: \"{folder}\" could not be renamed ({e.Message}).");
            return null;
        }

        foreach (var (name, bytes) in copies)
        {
            try
            {
                AtomicFile.WriteAllBytes(Path.Combine(backup, name), bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The backup \"{backup}\" lacks its copy of {name} ({e.Message}).");
            }
        }

        Log.Notice($"Progress reset: the old game is kept in \"{backup}\"; a new one starts on Level 1.");
        problem = null;
        App.Restart();
        return backup;
    }

    private static List<(string Name, byte[] Bytes)> Read(string folder, params string[] names)
    {
        var read = new List<(string, byte[])>();
        foreach (var name in names)
        {
            if (SafeFile.Read(Path.Combine(folder, name), MaxCopiedBytes, out var bytes, out _) == FileRead.Read)
            {
                read.Add((name, bytes));
            }
        }

        return read;
    }

    private static void Restore(bool hadLevel, int level)
    {
        if (hadLevel)
        {
            Settings.SetInt(LevelManager.LEVEL_PREFS, level);
        }
    }

    private static string Stamp() =>
        (App.UtcNow ?? DateTime.UtcNow).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private static string FreeName(string path)
    {
        var name = path;
        for (var n = 2; Directory.Exists(name) || File.Exists(name); n++)
        {
            name = $"{path}-{n}";
        }

        return name;
    }
}
