namespace Tundrel.Engine;

/// <summary>Where the app keeps its files.</summary>
public static class AppPaths
{
    public const string AppFolder = "tundrel";

    /// <summary>The writable data directory of the current run.</summary>
    public static string DataDirectory => Runtime.Current.DataDirectory;

    /// <summary>
    /// TUNDREL_DATA_DIR, else $XDG_DATA_HOME/tundrel, else ~/.local/share/tundrel; null when there is no
    /// usable home folder to put it under (never a folder relative to wherever the game was started).
    /// </summary>
    public static string? DefaultDataDirectory(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var overridden = environment("TUNDREL_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }

        // The home folder as given, even when it does not exist yet: the data folder is made under it.
        var home = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify)
            : environment("HOME");
        return !string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home)
            ? Path.Combine(home, ".local", "share", AppFolder)
            : null;
    }

    /// <summary>
    /// The default data directory, made if missing; null with the reason when there is none or it
    /// cannot be made, for the caller to stop with a message naming --data-dir.
    /// </summary>
    public static string? PrepareDefaultDataDirectory(out string problem, Func<string, string?>? environment = null)
    {
        var directory = DefaultDataDirectory(environment);
        if (directory == null)
        {
            problem = "There is no home folder to keep saves in (HOME is not set to a full path).";
            return null;
        }

        try
        {
            Directory.CreateDirectory(directory);
            problem = "";
            return directory;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The data folder \"{directory}\" cannot be made: {e.Message}";
            return null;
        }
    }
}
