namespace Tundrel.Engine;

/// <summary>Where the app keeps its files.</summary>
public static class AppPaths
{
    public const string AppFolder = "tundrel";

    /// <summary>The writable data directory of the current run.</summary>
    public static string DataDirectory => Runtime.Current.DataDirectory;

    /// <summary>TUNDREL_DATA_DIR, else $XDG_DATA_HOME/tundrel, else ~/.local/share/tundrel.</summary>
    public static string DefaultDataDirectory()
    {
        var overridden = Environment.GetEnvironmentVariable("TUNDREL_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return overridden;
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
