using System.Globalization;

namespace Tundrel.App;

/// <summary>Keeps the player's culture for what the game shows and runs everything else invariant.</summary>
public static class Cultures
{
    /// <summary>
    /// Returns the culture the process started with (from LANG / LC_ALL) and makes the invariant one
    /// current on every thread, so saves, logs and the command line read and write the same text everywhere.
    /// </summary>
    public static CultureInfo TakePlayerCulture()
    {
        var player = CultureInfo.CurrentCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return player;
    }
}
