using System.Globalization;
using System.Runtime.InteropServices;

namespace Tundrel.App;

/// <summary>Keeps the player's culture for what the game shows and runs everything else invariant.</summary>
public static class Cultures
{
    /// <summary>
    /// Where the system has no ICU, runs the process invariant (numbers as in English) rather than let
    /// the runtime stop at the first culture anything looks at. Call it before that happens.
    /// </summary>
    public static void RunInvariantWithoutIcu()
    {
        if (OperatingSystem.IsLinux() && !IcuLoads())
        {
            AppContext.SetSwitch("System.Globalization.Invariant", true);
        }
    }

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

    // As the runtime looks for it: unversioned, then by major version. Nothing here may touch a
    // culture (not even a number's text), or the runtime's own look would come first.
    private static bool IcuLoads()
    {
        if (TryLoad("libicuuc.so"))
        {
            return true;
        }

        for (var major = 99; major >= 50; major--)
        {
            if (TryLoad(string.Concat("libicuuc.so.", new string([(char)('0' + major / 10), (char)('0' + major % 10)]))))
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryLoad(string name)
    {
        if (!NativeLibrary.TryLoad(name, out var handle))
        {
            return false;
        }

        NativeLibrary.Free(handle);
        return true;
    }
}
