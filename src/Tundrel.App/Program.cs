using System.CommandLine;
using System.CommandLine.Parsing;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;

const int DefaultHeadlessFrames = 600;

var dataDir = new Option<string?>("--data-dir")
{
    Description = "Folder for saves, settings and tundrel.log (default: $TUNDREL_DATA_DIR, else $XDG_DATA_HOME/tundrel, else ~/.local/share/tundrel)",
    HelpName = "DIR",
};
var window = new Option<(int Width, int Height)?>("--window")
{
    Description = "Window size in pixels (default 1280x720)",
    HelpName = "WxH",
    CustomParser = ParseSize,
};
var fullscreen = new Option<bool>("--fullscreen") { Description = "Start fullscreen (F11 or Alt+Enter toggles it while playing)" };
var seed = new Option<int?>("--seed") { Description = "Seed the game's random numbers, for a repeatable run", HelpName = "N" };
var headless = new Option<bool>("--headless") { Description = $"Run without a window, sound or GPU ({DefaultHeadlessFrames} frames unless --frames says otherwise)" };
var bot = new Option<bool>("--bot") { Description = "Let the bot play through the player's controls (a demo in the window)" };
var frames = new Option<int?>("--frames") { Description = "End the run after N frames, as closing the window would (the game saves)", HelpName = "N" };
var screenshot = new Option<string?>("--screenshot") { Description = "Save one frame as a PNG file", HelpName = "FILE" };
var screenshotFrame = new Option<int>("--screenshot-frame")
{
    Description = "Which frame --screenshot saves; the last one if the run ends sooner",
    HelpName = "N",
    DefaultValueFactory = _ => 60,
};
frames.Validators.Add(r => { if (r.GetValueOrDefault<int?>() < 1) r.AddError("--frames must be at least 1."); });
screenshotFrame.Validators.Add(r => { if (r.GetValueOrDefault<int>() < 1) r.AddError("--screenshot-frame must be at least 1."); });

var root = new RootCommand("Tundrel: sweep the snow, drill the ice, catch fish and grow your fishing business.")
{
    dataDir, window, fullscreen, seed, headless, bot, frames, screenshot, screenshotFrame,
};
root.Validators.Add(r =>
{
    if (r.GetValue(headless) && r.GetValue(screenshot) != null)
    {
        r.AddError("--screenshot needs a window; leave out --headless.");
    }
});
root.SetAction(parse =>
{
    var directory = Path.GetFullPath(parse.GetValue(dataDir) ?? AppPaths.DefaultDataDirectory());
    using var console = new TextLogSink(Console.Out);
    Log.AddSink(console);
    using var logFile = OpenLogFile(directory);
    try
    {
        var runtime = new RuntimeOptions { DataDirectory = directory, Seed = parse.GetValue(seed) };
        Action<Runtime> boot = parse.GetValue(bot) ? LakeBot.Boot : GameContent.Boot;
        if (parse.GetValue(headless))
        {
            RunHeadless(runtime, boot, parse.GetValue(frames) ?? DefaultHeadlessFrames);
            return 0;
        }

        if (!DesktopHost.HasDisplay)
        {
            Console.Error.WriteLine("There is no display to open a window on (DISPLAY is not set); use --headless.");
            return 1;
        }

        var size = parse.GetValue(window) ?? (1280, 720);
        new DesktopHost(new DesktopHostOptions
        {
            Runtime = runtime,
            Width = size.Width,
            Height = size.Height,
            Fullscreen = parse.GetValue(fullscreen),
            Frames = parse.GetValue(frames),
            ScreenshotPath = parse.GetValue(screenshot),
            ScreenshotFrame = parse.GetValue(screenshotFrame),
        }, boot).Run();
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
});
// The host turns Ctrl+C and SIGTERM into a clean quit itself.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static void RunHeadless(RuntimeOptions options, Action<Runtime> boot, int frameCount)
{
    using var host = new HeadlessHost(options, boot);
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

static (int, int)? ParseSize(ArgumentResult result)
{
    var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
    var parts = text.Split('x', 'X');
    if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 180)
    {
        return (w, h);
    }

    result.AddError($"--window takes WIDTHxHEIGHT of at least 320x180, like 1280x720; not \"{text}\".");
    return null;
}
