/*
 * Runs TundrelCommand in process with a callback standing where the game would start, and checks
 * the exit code, both text streams and the options handed on. Two tables feed the theories: one of
 * argument lists that must be refused with an exact message, one of lists that must arrive as a
 * given GameOptions. Both theories go through Run, which builds a new command and new writers for
 * each call, so cases share no state. A further test compares the first table with the command's
 * own option list, so an option added without a bad case fails here.
 */
using Tundrel.App;

namespace Tundrel.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Paths that exist wherever the tests run, so no case has to create one: the test assembly
    /// stands for a file where a folder is wanted, and its base directory for a folder where a file
    /// name is wanted.
    /// </summary>
    private static readonly string AFile = typeof(CommandLineTests).Assembly.Location;
    private static readonly string AFolder = AppContext.BaseDirectory;

    /// <summary>
    /// Played is null when the command never called the callback, which tells a refused command
    /// line from one that was accepted with default options.
    /// </summary>
    private sealed record Outcome(int Code, string Output, string Error, GameOptions? Played);

    private static Outcome Run(params string[] args)
    {
        // Captured by the callback below and set only if the command gets as far as starting the
        // game.
        GameOptions? played = null;
        var output = new StringWriter();
        var error = new StringWriter();
        // The callback returns 0, so an exit code of 1 in an outcome comes from the command's own
        // handling of the arguments.
        var code = new TundrelCommand(o =>
        {
            played = o;
            return 0;
        }).Invoke(args, output, error);
        return new Outcome(code, output.ToString(), error.ToString(), played);
    }

    /// <summary>The option each case is about, its arguments and the one line it must get.</summary>
    public static TheoryData<string, string[], string> BadOptions() => new()
    {
        { "--data-dir", ["--data-dir", ""], "--data-dir takes a folder, like ~/tundrel-saves; not \"\"." },
        { "--data-dir", ["--data-dir", "  "], "--data-dir takes a folder, like ~/tundrel-saves; not \"  \"." },
        { "--data-dir", ["--data-dir", AFile], $"--data-dir takes a folder, like ~/tundrel-saves; not \"{AFile}\"." },
        { "--data-dir", ["--data-dir"], "Required argument missing for option: '--data-dir'." },
        { "--window", ["--window", "0x0"], "--window takes WIDTHxHEIGHT from 320x180 to 16384x16384, like 1280x720; not \"0x0\"." },
        { "--window", ["--window", "1280"], "--window takes WIDTHxHEIGHT from 320x180 to 16384x16384, like 1280x720; not \"1280\"." },
        { "--window", ["--window", "+800x600"], "--window takes WIDTHxHEIGHT from 320x180 to 16384x16384, like 1280x720; not \"+800x600\"." },
        { "--window", ["--window", "99999x720"], "--window takes WIDTHxHEIGHT from 320x180 to 16384x16384, like 1280x720; not \"99999x720\"." },
        { "--fullscreen", ["--fullscreen", "yes"], "Unrecognized command or argument 'yes'." },
        { "--seed", ["--seed", "abc"], "--seed takes a whole number, like 42; not \"abc\"." },
        { "--seed", ["--seed", "1e3"], "--seed takes a whole number, like 42; not \"1e3\"." },
        { "--seed", ["--seed", "99999999999"], "--seed takes a whole number, like 42; not \"99999999999\"." },
        { "--headless", ["--headless", "maybe"], "Unrecognized command or argument 'maybe'." },
        { "--headless", ["--headless", "--screenshot", "shot.png"], "--screenshot needs a window; leave out --headless." },
        { "--bot", ["--bot", "please"], "Unrecognized command or argument 'please'." },
        { "--dev", ["--dev", "on"], "Unrecognized command or argument 'on'." },
        { "--frames", ["--frames", "abc"], "--frames takes a whole number from 1 to 2147483647, like 600; not \"abc\"." },
        { "--frames", ["--frames", "1.5"], "--frames takes a whole number from 1 to 2147483647, like 600; not \"1.5\"." },
        { "--frames", ["--frames", "1,000"], "--frames takes a whole number from 1 to 2147483647, like 600; not \"1,000\"." },
        { "--frames", ["--frames", "99999999999"], "--frames takes a whole number from 1 to 2147483647, like 600; not \"99999999999\"." },
        { "--frames", ["--frames", "0"], "--frames takes a whole number from 1 to 2147483647, like 600; not \"0\"." },
        { "--frames", ["--frames", "5", "--frames", "6"], "Option '--frames' expects a single argument but 2 were provided." },
        { "--screenshot", ["--screenshot", ""], "--screenshot takes the name of a .png file, like shot.png; not \"\"." },
        { "--screenshot", ["--screenshot", "shot.jpg"], "--screenshot takes the name of a .png file, like shot.png; not \"shot.jpg\"." },
        { "--screenshot", ["--screenshot", AFolder], $"--screenshot takes the name of a .png file, like shot.png; not \"{AFolder}\"." },
        { "--screenshot-frame", ["--screenshot-frame", "abc"], "--screenshot-frame takes a whole number from 1 to 2147483647, like 60; not \"abc\"." },
        { "--screenshot-frame", ["--screenshot-frame", "-1"], "--screenshot-frame takes a whole number from 1 to 2147483647, like 60; not \"-1\"." },
        { "--away", ["--away", "-5"], "--away takes a whole number from 0 to 2147483647, like 120; not \"-5\"." },
        { "--away", ["--away", "2h"], "--away takes a whole number from 0 to 2147483647, like 120; not \"2h\"." },
        { "--away", ["--away", "1.5"], "--away takes a whole number from 0 to 2147483647, like 120; not \"1.5\"." },
        { "", ["--bogus"], "Unrecognized command or argument '--bogus'." },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_gets_one_line_saying_what_it_takes_then_the_help_and_exit_code_1(string option, string[] args, string line)
    {
        var outcome = Run(args);

        Assert.Equal(1, outcome.Code);
        // The refusal must come before the game is started, not after.
        Assert.Null(outcome.Played);
        // Only the line ending is trimmed, so the equality also rules out a second line or any
        // other text on the error stream.
        Assert.Equal(line, outcome.Error.TrimEnd('\n', '\r'));
        // The help belongs on the output stream, apart from the message on the error stream.
        Assert.Contains("Usage:", outcome.Output);
        Assert.Contains(option, outcome.Output);
        // Traces of an unhandled exception: a type name, the word itself, and the indent that
        // opens a .NET stack trace line. The cast gives the collection expression the type that
        // foreach needs.
        foreach (var leak in (string[])["System.", "Exception", "   at "])
        {
            Assert.DoesNotContain(leak, outcome.Output + outcome.Error);
        }
    }

    [Fact]
    public void Every_option_has_bad_cases_in_the_table()
    {
        // The set folds the several rows of one option into one name. The first column must spell
        // a name as the command does, dashes included, or the option counts as uncovered.
        var covered = BadOptions().Select(row => (string)row[0]).ToHashSet();
        var options = new TundrelCommand(_ => 0).Options.Select(o => o.Name);

        // Checked from the options to the table only, so the table may also hold rows that belong
        // to no option.
        Assert.All(options, name => Assert.Contains(name, covered));
    }

    /// <summary>
    /// Accepted lines and the options they must produce. The long row also shows that the X in a
    /// size and the .PNG ending may be upper case, that a seed may be negative, and that relative
    /// paths arrive as full paths, hence Path.GetFullPath in the expected value. Other rows sit on
    /// a limit, such as 320x180 for the window and 0 for the minutes away.
    /// </summary>
    public static TheoryData<string[], GameOptions> GoodOptions() => new()
    {
        { [], new GameOptions() },
        {
            ["--data-dir", "saves", "--window", "1920X1080", "--fullscreen", "--seed", "-7", "--frames", "2147483647",
             "--screenshot", "out/shot.PNG", "--screenshot-frame", "3"],
            new GameOptions
            {
                DataDirectory = Path.GetFullPath("saves"), Window = (1920, 1080), Fullscreen = true, Seed = -7,
                Frames = int.MaxValue, Screenshot = Path.GetFullPath("out/shot.PNG"), ScreenshotFrame = 3,
            }
        },
        { ["--headless", "--frames", "1"], new GameOptions { Headless = true, Frames = 1 } },
        { ["--headless", "--bot"], new GameOptions { Headless = true, Bot = true } },
        { ["--dev"], new GameOptions { Dev = true } },
        { ["--window", "320x180", "--seed", "0"], new GameOptions { Window = (320, 180), Seed = 0 } },
        { ["--headless", "--away", "120"], new GameOptions { Headless = true, AwayMinutes = 120 } },
        { ["--away", "0"], new GameOptions { AwayMinutes = 0 } },
    };

    [Theory]
    [MemberData(nameof(GoodOptions))]
    public void Good_options_reach_the_game_as_given(string[] args, GameOptions expected)
    {
        var outcome = Run(args);

        // Accepted arguments print nothing on either stream; comparing one tuple shows all three
        // values when the case fails.
        Assert.Equal((0, "", ""), (outcome.Code, outcome.Output, outcome.Error));
        // Compares the whole object by value, so an option that also changed a property it should
        // leave alone fails too.
        Assert.Equal(expected, outcome.Played);
    }
}
