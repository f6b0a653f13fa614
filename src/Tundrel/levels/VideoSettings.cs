using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The player's V-sync, kept in the settings as <see cref="VSYNC_PREFS"/> (1 on, as a window opens; 0 off)
/// and handed to the window from the start of the run.
/// </summary>
public sealed class VideoSettings : Component
{
    public const string VSYNC_PREFS = "Video_VSync";

    public static bool VSync => App.VSync;

    public static void SetVSync(bool on)
    {
        App.VSync = on;
        Settings.SetInt(VSYNC_PREFS, on ? 1 : 0);
        Log.Info(on ? "V-sync on." : "V-sync off.");
    }

    // A value no control writes is left in the store as it is, and the run keeps V-sync on.
    protected override void OnCreate()
    {
        var value = Settings.GetInt(VSYNC_PREFS, 1);
        if (value is not (0 or 1))
        {
            Log.Warning($"Setting \"{VSYNC_PREFS}\" is {value}, not 1 (on) or 0 (off); V-sync stays on.");
            value = 1;
        }

        App.VSync = value == 1;
    }
}
