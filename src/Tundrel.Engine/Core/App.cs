using System.Globalization;

namespace Tundrel.Engine;

/// <summary>App-wide facts and requests of the current run: frame rate, display, quitting.</summary>
public static class App
{
    private static Runtime R => Runtime.Current;

    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate
    {
        get => R.TargetFrameRate;
        set => R.TargetFrameRate = value;
    }

    /// <summary>Refresh rate in hertz of the display's current mode, as the host reports it.</summary>
    public static int DisplayRefreshRate => R.DisplayRefreshRate;

    public static bool IsHeadless => R.Options.Headless;

    /// <summary>Started for a developer (<see cref="RuntimeOptions.Developer"/>).</summary>
    public static bool IsDeveloperRun => R.Options.Developer;

    /// <summary>The culture of the text shown to the player; the invariant one outside a run.</summary>
    public static CultureInfo PlayerCulture => Runtime.HasCurrent ? R.Options.PlayerCulture : CultureInfo.InvariantCulture;

    /// <summary>The wall-clock time in UTC as the host gives it, or null when the run has no wall clock.</summary>
    public static DateTime? UtcNow => R.Options.WallClock?.Invoke();

    /// <summary>How long the run was told to start as if the game had been closed (<see cref="RuntimeOptions.TimeAway"/>); null lets the clocks tell.</summary>
    public static TimeSpan? GivenTimeAway => R.Options.TimeAway;

    /// <summary>Asks the host to end the run after this tick, as closing the window would.</summary>
    public static void Quit() => R.RequestQuit();

    /// <summary>
    /// Asks the host to end the run after this tick, as quitting does, and to start the game again at
    /// once in the same window: every data asset and every run-wide state begins afresh from what is on disk.
    /// </summary>
    public static void Restart() => R.RequestRestart();

    /// <summary>The render quality the window was opened with; null without a window.</summary>
    public static RenderQuality? WindowQuality => R.WindowQuality;

    /// <summary>Whether the window covers the screen; always false without a window.</summary>
    public static bool IsFullscreen => R.IsFullscreen;

    /// <summary>Frames shown in step with the display; a host with a window follows it from the next frame.</summary>
    public static bool VSync
    {
        get => R.VSync;
        set => R.VSync = value;
    }

    /// <summary>Asks the host to switch between the window and fullscreen after this tick; without a window nothing switches.</summary>
    public static void ToggleFullscreen() => R.RequestFullscreenToggle();
}
