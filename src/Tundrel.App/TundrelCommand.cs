using System.CommandLine;
using System.CommandLine.Invocation;

namespace Tundrel.App;

/// <summary>
/// The options of the <c>tundrel</c> program, all in <see cref="Options"/>. A bad value of any of
/// them gets one line saying what the option takes, then the help, and exit code 1.
/// </summary>
public sealed class TundrelCommand
{
    public const int DefaultHeadlessFrames = 600;
    public const int DefaultScreenshotFrame = 60;

    private readonly RootCommand root;

    /// <param name="play">Runs the game with the options given; its result is the exit code.</param>
    public TundrelCommand(Func<GameOptions, int> play)
    {
        root = new RootCommand("Tundrel: an ice-fishing game. Sweep the snow off your plots of ice, drill, catch the fish, sell them for gold and spend it on more plots, better tools and workers who fish for you.");
        foreach (var option in Options)
        {
            root.Options.Add(option);
        }

        root.Validators.Add(r =>
        {
            // Values are read only when they parsed: a bad one has its own answer already.
            if (r.GetResult(Headless) is { Errors: var h } && !h.Any() && r.GetValue(Headless) &&
                r.GetResult(Screenshot) is { Implicit: false })
            {
                r.AddError("--screenshot needs a window; leave out --headless.");
            }
        });
        root.SetAction(parse => play(Read(parse)));
    }

    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for saves, settings and tundrel.log (default: $TUNDREL_DATA_DIR, else $XDG_DATA_HOME/tundrel, else ~/.local/share/tundrel)",
        HelpName = "DIR",
        CustomParser = OptionParsers.Folder,
    };

    public Option<(int Width, int Height)?> Window { get; } = new("--window")
    {
        Description = "Window size in pixels (default 1280x720)",
        HelpName = "WxH",
        CustomParser = OptionParsers.WindowSize,
    };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Start fullscreen (F11 or Alt+Enter toggles it while playing)" };

    public Option<int?> Seed { get; } = new("--seed")
    {
        Description = "Seed the game's random numbers, for a repeatable run",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber(int.MinValue, "42"),
    };

    public Option<bool> Headless { get; } = new("--headless")
    {
        Description = $"Run without a window, sound or GPU ({DefaultHeadlessFrames} frames unless --frames says otherwise)",
    };

    public Option<bool> Bot { get; } = new("--bot") { Description = "Let the bot play through the player's controls (a demo in the window)" };

    public Option<bool> Dev { get; } = new("--dev")
    {
        Description = "Add the developer's test keys: F9 loses the lake being played (the fail screen), C flies coins to the gold counter (+10 gold). A player's game has neither",
    };

    public Option<int?> Frames { get; } = new("--frames")
    {
        Description = "End the run after N frames, as closing the window would (the game saves)",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber(1, "600"),
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "Save one frame as a PNG file",
        HelpName = "FILE",
        CustomParser = OptionParsers.PngFile,
    };

    public Option<int?> ScreenshotFrame { get; } = new("--screenshot-frame")
    {
        Description = $"Which frame --screenshot saves (default {DefaultScreenshotFrame}); the last one if the run ends sooner",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber(1, "60"),
    };

    public Option<int?> Away { get; } = new("--away")
    {
        Description = "Start as if the game had been closed for this many minutes since the last save (the workers' catch meanwhile)",
        HelpName = "MINUTES",
        CustomParser = OptionParsers.WholeNumber(0, "120"),
    };

    /// <summary>Every option, in the order the help lists them; a new option is added here.</summary>
    public IReadOnlyList<Option> Options => [DataDir, Window, Fullscreen, Seed, Headless, Bot, Dev, Frames, Screenshot, ScreenshotFrame, Away];

    private GameOptions Read(ParseResult parse) => new()
    {
        DataDirectory = parse.GetValue(DataDir),
        Window = parse.GetValue(Window) ?? new GameOptions().Window,
        Fullscreen = parse.GetValue(Fullscreen),
        Seed = parse.GetValue(Seed),
        Headless = parse.GetValue(Headless),
        Bot = parse.GetValue(Bot),
        Dev = parse.GetValue(Dev),
        Frames = parse.GetValue(Frames),
        Screenshot = parse.GetValue(Screenshot),
        ScreenshotFrame = parse.GetValue(ScreenshotFrame) ?? DefaultScreenshotFrame,
        AwayMinutes = parse.GetValue(Away),
    };

    /// <summary>Parses the arguments and plays, or answers bad ones; output and error default to the console.</summary>
    public int Invoke(string[] args, TextWriter? output = null, TextWriter? error = null)
    {
        var parse = root.Parse(args);
        if (parse.Action is ParseErrorAction onError)
        {
            onError.ShowTypoCorrections = false; // keep the answer to one line and the help
        }

        // The hosts turn Ctrl+C and SIGTERM into a clean quit themselves.
        var invocation = new InvocationConfiguration { ProcessTerminationTimeout = null };
        if (output != null)
        {
            invocation.Output = output;
        }

        if (error != null)
        {
            invocation.Error = error;
        }

        return parse.Invoke(invocation);
    }
}
