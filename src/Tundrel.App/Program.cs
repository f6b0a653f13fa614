using Tundrel.App;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using VantorGames.Tundrel.Levels;

var playerCulture = Cultures.TakePlayerCulture();
return new TundrelCommand(Play).Invoke(args);

int Play(GameOptions options)
{
    var directory = options.DataDirectory ?? Path.GetFullPath(AppPaths.DefaultDataDirectory());
    using var console = new TextLogSink(Console.Out);
    Log.AddSink(console);
    using var logFile = OpenLogFile(directory);
    try
    {
        var runtime = new RuntimeOptions { DataDirectory = directory, Seed = options.Seed, PlayerCulture = playerCulture };
        if (options.Headless)
        {
            RunHeadless(runtime, options.Frames ?? TundrelCommand.DefaultHeadlessFrames);
            return 0;
        }

        if (!DesktopHost.HasDisplay)
        {
            Console.Error.WriteLine("There is no display to open a window on (DISPLAY is not set); use --headless.");
            return 1;
        }

        new DesktopHost(new DesktopHostOptions
        {
            Runtime = runtime,
            Width = options.Window.Width,
            Height = options.Window.Height,
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.ScreenshotFrame,
        }, GameContent.Boot).Run();
        return 0;
    }
    finally
    {
        Log.RemoveSink(console);
        if (logFile != null)
        {
            Log.RemoveSink(logFile);
        }
    }
}

static void RunHeadless(RuntimeOptions options, int frameCount)
{
    using var host = new HeadlessHost(options, GameContent.Boot);
    using var signals = new QuitSignals();
    for (var i = 0; i < frameCount && !signals.Raised && !host.Runtime.QuitRequested; i++)
    {
        host.Step(1);
    }

    host.Quit();
}

static TextLogSink? OpenLogFile(string directory)
{
    try
    {
        Directory.CreateDirectory(directory);
        var writer = new StreamWriter(Path.Combine(directory, "tundrel.log"), append: false);
        var sink = new TextLogSink(writer, ownsWriter: true);
        Log.AddSink(sink);
        return sink;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Log.Warning($"No log file in {directory}: {e.Message}");
        return null;
    }
}
