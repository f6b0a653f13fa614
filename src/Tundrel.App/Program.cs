using Tundrel.App;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;

// Before anything else, so that Ctrl+C or SIGTERM at any moment takes the clean quit path.
QuitSignals.Install();

Cultures.RunInvariantWithoutIcu();
var playerCulture = Cultures.TakePlayerCulture();
return new TundrelCommand(Play).Invoke(args);

int Play(GameOptions options)
{
    var directory = DataDirectory(options.DataDirectory);
    if (directory == null)
    {
        return 1;
    }

    // Before the log file is started afresh: a second game must leave the first one's files alone.
    using var folder = FolderLock.Take(directory);
    if (folder.InUse)
    {
        Console.Error.WriteLine($"A game is already playing in \"{directory}\"; close it, or start this one with another --data-dir.");
        return 1;
    }

    using var log = GameLog.Start(directory);
    folder.WarnIfUnlocked();
    var runtime = new RuntimeOptions
    {
        DataDirectory = directory,
        Seed = options.Seed,
        PlayerCulture = playerCulture,
        Developer = options.Dev,
        TimeAway = options.AwayMinutes is { } minutes ? TimeSpan.FromMinutes(minutes) : null,
    };
    Action<Runtime> boot = options.Bot ? LakeBot.Boot : GameContent.Boot;
    if (options.Headless)
    {
        RunHeadless(runtime, boot, options.Frames ?? TundrelCommand.DefaultHeadlessFrames);
        return 0;
    }

    if (!DesktopHost.HasDisplay)
    {
        Console.Error.WriteLine("There is no display to open a window on (DISPLAY is not set); use --headless.");
        return 1;
    }

    // The music is made from code and takes a while: have it made while the window opens.
    _ = Task.Run(static () => SoundClips.Music);
    new DesktopHost(new DesktopHostOptions
    {
        Runtime = runtime,
        IconPath = Path.Combine(AppContext.BaseDirectory, "tundrel.png"),
        Width = options.Window.Width,
        Height = options.Window.Height,
        Fullscreen = options.Fullscreen,
        Frames = options.Frames,
        ScreenshotPath = options.Screenshot,
        ScreenshotFrame = options.ScreenshotFrame,
    }, boot).Run();
    return 0;
}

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
