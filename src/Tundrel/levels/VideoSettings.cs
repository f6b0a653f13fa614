using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The player's V-sync, kept in the settings as <see cref="VSYNC_PREFS"/> (1 on, as a window opens; 0 off)
/// and handed to the window from the start of the run; and the render quality, which the window takes
/// as it opens, so that a change shows from the next start.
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

    /// <summary>The quality the next start opens the window at: the player's choice, else the one the window has now.</summary>
    public static bool HighQuality => (RenderQualitySetting.Chosen() ?? App.WindowQuality ?? RenderQuality.High) == RenderQuality.High;

    /// <summary>Whether a quality chosen now waits for the next start.</summary>
    public static bool QualityWaits => App.WindowQuality is { } now && RenderQualitySetting.Chosen() is { } chosen && chosen != now;

    public static void SetHighQuality(bool high)
    {
        Settings.SetInt(RenderQualitySetting.Key, (int)(high ? RenderQuality.High : RenderQuality.Low));
        Log.Info($"Render quality {(high ? RenderQuality.High : RenderQuality.Low)} from the next start.");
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
