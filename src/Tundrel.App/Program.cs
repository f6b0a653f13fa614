using System.CommandLine;
using System.CommandLine.Parsing;
using Tundrel.App;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;

// Before anything else, so that Ctrl+C or SIGTERM at any moment takes the clean quit path.
QuitSignals.Install();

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
    var directory = DataDirectory(parse.GetValue(dataDir));
    if (directory == null)
    {
        return 1;
    }

    using var log = GameLog.Start(directory);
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
});
// QuitSignals turns Ctrl+C and SIGTERM into a clean quit; the parser must not handle them too.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

static void RunHeadless(RuntimeOptions options, Action<Runtime> boot, int frameCount)
{
    if (QuitSignals.Raised)
    {
        return; // asked to quit before anything was loaded: nothing to save
    }

    using var host = new HeadlessHost(options, boot);
    for (var i = 0; i < frameCount && !QuitSignals.Raised && !host.Runtime.QuitRequested; i++)
    {
        host.Step(1);
    }

    host.Quit();
}

// The folder given, else the default one made under the home folder; never one relative to where the game was started.
static string? DataDirectory(string? given)
{
    if (given != null)
    {
        return Path.GetFullPath(given);
    }

    var directory = AppPaths.PrepareDefaultDataDirectory(out var problem);
    if (directory == null)
    {
        Console.Error.WriteLine($"{problem} Choose a folder for saves with --data-dir DIR.");
    }

    return directory;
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
