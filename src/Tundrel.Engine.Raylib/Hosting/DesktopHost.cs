using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Runs the game in a desktop window: real input, the 3D scene, the UI canvases and audio each
/// frame. Losing focus or being minimised pauses the app (the simulation goes on, slower);
/// closing the window, Ctrl+C, SIGTERM, <see cref="App.Quit"/> and the frame limit all end the
/// run the same way: the quit hook, then audio, GPU and window are closed. A run that asks to
/// restart (<see cref="App.Restart"/>) ends the same way, but for the window, and the game boots
/// again in it.
/// </summary>
public sealed class DesktopHost
{
    private const int FallbackRefreshRate = 60;

    private readonly DesktopHostOptions options;
    private readonly Action<Runtime> boot;
    private int appliedFrameRate = -1;

    // The window opens with vsync on; the game may turn it off.
    private bool appliedVSync = true;
    private bool fullscreen;

    // Counted over every run in the window: --frames and the screenshot are the window's.
    private int frame = 1;
    private bool screenshotTaken;
    private bool done;

    public DesktopHost(DesktopHostOptions options, Action<Runtime> boot)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(boot);
        this.options = options;
        this.boot = boot;
    }

    /// <summary>False where a window cannot open (Linux without X11 or Wayland), where raylib would crash.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window, boots the game and runs until the run ends.</summary>
    public void Run()
    {
        if (!HasDisplay)
        {
            throw new InvalidOperationException("There is no display to open a window on (DISPLAY is not set); use --headless.");
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        // The settings are read before the window opens: multisampling is chosen with the window.
        var runtimeOptions = options.Runtime with
        {
            DisplayRefreshRate = FallbackRefreshRate,
            Headless = false,
            WallClock = options.Runtime.WallClock ?? (static () => DateTime.UtcNow),
        };
        var runtime = new Runtime(runtimeOptions);
        try
        {
            // AlwaysRun: otherwise raylib blocks while minimised, and the idle game must keep working.
            const ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
            Quality = QualityWindow.Open(options.Width, options.Height, options.Title, flags, options.Quality ?? RenderQualitySetting.Chosen());
            try
            {
                PrepareWindow();
                runtime.DisplayRefreshRate = MonitorRefreshRate();
                while (RunWindow(runtime) && !done && !QuitSignals.Raised)
                {
                    runtime.Dispose();
                    runtime = new Runtime(runtimeOptions with { TimeAway = null, DisplayRefreshRate = MonitorRefreshRate() });
                }
            }
            finally
            {
                CloseWindow();
            }
        }
        finally
        {
            runtime.Dispose();
        }
    }

    /// <summary>The quality the window was opened with.</summary>
    public RenderQuality Quality { get; private set; }

    private void PrepareWindow()
    {
        SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        if (!PointerPresses.Listen())
        {
            Log.Info("Clicks are read once a frame here: one pressed and let go within a frame may be missed.");
        }

        SetWindowMinSize(320, 180);
        SetIcon(options.IconPath);
        if (options.Fullscreen)
        {
            ToggleBorderlessWindowed();
            fullscreen = true;
        }

        screenshotTaken = options.ScreenshotPath == null;
    }

    /// <summary>The window's icon from a PNG file; a missing or unreadable one leaves the desktop's default.</summary>
    private static void SetIcon(string? path)
    {
        if (path == null || !File.Exists(path))
        {
            return;
        }

        var image = LoadImage(path);
        if (!IsImageValid(image))
        {
            Log.Info($"The window's icon {path} could not be read; the desktop's default stands in.");
            return;
        }

        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8); // the only format a window icon takes
        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>One run of the game in the window; true when it ended asking to start again.</summary>
    private bool RunWindow(Runtime runtime)
    {
        runtime.ScreenSize = RenderSize();
        runtime.IsFullscreen = fullscreen;
        runtime.WindowQuality = Quality;
        using var device = new RaylibGraphicsDevice();
        runtime.GraphicsDevice = device;
        var scene = new RaylibSceneRenderer(device);
        var painter = new RaylibUIPainter();
        runtime.Audio = RaylibAudioDevice.Open();
        QuitSignals.Install();
        try
        {
            boot(runtime); // a boot that fails must not go on to save half-loaded state on quit
            try
            {
                Loop(runtime, scene, painter);
            }
            finally
            {
                runtime.RaiseAppQuit();
            }
        }
        finally
        {
            RaylibAudioDevice.Close();
        }

        return runtime.RestartRequested;
    }

    private void Loop(Runtime runtime, RaylibSceneRenderer scene, RaylibUIPainter painter)
    {
        var paused = false;
        var monitor = GetCurrentMonitor();
        for (; ; frame++)
        {
            if (WindowShouldClose() || QuitSignals.Raised)
            {
                return;
            }

            if (GetCurrentMonitor() != monitor)
            {
                monitor = GetCurrentMonitor();
                runtime.DisplayRefreshRate = MonitorRefreshRate();
            }

            var nowPaused = !IsWindowFocused() || IsWindowMinimized();
            if (nowPaused != paused)
            {
                paused = nowPaused;
                if (paused)
                {
                    runtime.Input.ReleaseAll();
                }

                runtime.RaiseAppPause(paused);
            }

            ApplyFrameRate(runtime, paused);
            ApplyVSync(runtime);
            runtime.ScreenSize = RenderSize();
            if (!paused)
            {
                DesktopInput.Feed(runtime.Input);
            }

            runtime.Tick(options.FrameSeconds ?? GetFrameTime()); // the runtime clamps the delta after a stall
            if (runtime.FullscreenToggleRequested)
            {
                ToggleBorderlessWindowed();
                fullscreen = !fullscreen;
                runtime.IsFullscreen = fullscreen;
            }

            // A restart ends the run, not the window: the last frame is the window's.
            done = (runtime.QuitRequested && !runtime.RestartRequested) || frame == options.Frames;

            BeginDrawing();
            if (!IsWindowMinimized())
            {
                scene.Render(Camera.Main);
                CanvasRenderer.DrawAll(painter);
            }

            if (!screenshotTaken && (frame == options.ScreenshotFrame || done))
            {
                SaveScreenshot(options.ScreenshotPath!);
                screenshotTaken = true;
            }

            EndDrawing();
            if (frame == 1)
            {
                using var process = Process.GetCurrentProcess();
                Log.Info($"First frame shown {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after launch.");
            }

            if (done || runtime.QuitRequested)
            {
                frame++;
                return;
            }
        }
    }

    private void ApplyVSync(Runtime runtime)
    {
        if (runtime.VSync == appliedVSync)
        {
            return;
        }

        if (runtime.VSync)
        {
            SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            ClearWindowState(ConfigFlags.VSyncHint);
        }

        appliedVSync = runtime.VSync;
    }

    private void ApplyFrameRate(Runtime runtime, bool paused)
    {
        var wanted = runtime.TargetFrameRate > 0 ? runtime.TargetFrameRate : runtime.DisplayRefreshRate;
        if (paused)
        {
            wanted = Math.Min(wanted, options.BackgroundFrameRate);
        }

        if (wanted != appliedFrameRate)
        {
            SetTargetFPS(wanted); // vsync alone does not pace frames everywhere
            appliedFrameRate = wanted;
        }
    }

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the screenshot to {full}: {e.Message}");
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (ExportImage(image, full))
            {
                Log.Info("Screenshot saved: " + full);
            }
            else
            {
                Log.Warning("Could not save the screenshot to " + full);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static int MonitorRefreshRate()
    {
        var hz = GetMonitorRefreshRate(GetCurrentMonitor());
        return hz > 0 ? hz : FallbackRefreshRate;
    }

    private static System.Numerics.Vector2 RenderSize() => new(GetRenderWidth(), GetRenderHeight());
}
