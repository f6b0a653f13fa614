/*
 * Reads the options, and on the first bad one ends with exit code 1 before anything is written.
 * The profiles are then played one after another with the same seed and lengths. Each run's
 * samples go to a CSV file of its own, to a chart column and to a summary on the console. The
 * chart is saved last, since it needs the columns of all the runs.
 */
using System.Globalization;
using Tundrel.Balance;
using VantorGames.Tundrel.Bot;

// Plays the bot for a number of game hours and charts the economy: balance.csv and balance.png in the output folder.
// With --day it plays that long, closes the game for the night (--closed hours) and plays as long again the next morning.
// With --newcomer a newcomer plays the same beside the bot: balance-newcomer.csv, and the chart's right-hand column.
const string Usage = "usage: tundrel-balance [--hours H] [--day [--closed H]] [--newcomer] [--seed N] [--out DIR]   " +
                     "(defaults: 1 hour, closed 10 hours, the bot alone, seed 1, the current folder)";

var hours = 1.0;
// Parsed and range-checked even without --day, but only a day run uses it.
var closedHours = 10.0;
var day = false;
var newcomer = false;
var seed = 1;
var output = ".";
for (var i = 0; i < args.Length; i++)
{
    // These flags take no value, so the loop continues here and skips the extra step at its end
    // that passes over a value.
    if (args[i] is "--day" or "--newcomer")
    {
        day |= args[i] == "--day";
        newcomer |= args[i] == "--newcomer";
        continue;
    }

    // Null when the option comes last; TryParse then fails, and --out turns it into an empty text
    // that its check refuses.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    var ok = args[i] switch
    {
        "--hours" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0 && hours <= 24,
        "--closed" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out closedHours) && closedHours >= 0 && closedHours <= 48,
        "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
        "--out" => !string.IsNullOrWhiteSpace(output = value ?? ""),
        _ => false,
    };
    if (!ok)
    {
        Console.Error.WriteLine(args[i] switch
        {
            "--hours" => "--hours takes a number of game hours above 0 and up to 24.",
            "--closed" => "--closed takes a number of hours from 0 to 48.",
            _ => Usage,
        });
        return 1;
    }

    i++;
}

Directory.CreateDirectory(output);
// The runs count in whole minutes: 1.5 hours become 90.
var minutes = (int)Math.Round(hours * 60);
var closed = (int)Math.Round(closedHours * 60);
var started = DateTime.UtcNow;
BotProfile[] profiles = newcomer ? [BotProfile.Steady, BotProfile.Newcomer] : [BotProfile.Steady];
var columns = new List<BalanceColumn>();
var written = new List<string>();
foreach (var profile in profiles)
{
    // The total takes in the closed time: by default a day is 2 * 60 + 600 = 720 minutes.
    void Progress(BalanceSample s)
    {
        if (s.Minute % 10 == 0)
        {
            Console.WriteLine($"{profile.Name}: minute {s.Minute} of {(day ? 2 * minutes + closed : minutes)}, {(DateTime.UtcNow - started).TotalSeconds:0} s");
        }
    }

    var samples = day ? BalanceRun.Day(minutes, closed, seed, profile, Progress) : BalanceRun.Play(minutes, seed, profile, Progress);
    var csv = Path.Combine(output, profile == BotProfile.Steady ? "balance.csv" : $"balance-{profile.Name}.csv");
    BalanceCsv.Write(csv, samples);
    written.Add(csv);
    // A day's column also gets the minutes between which the game is closed, 60 and 660 by
    // default.
    columns.Add(day
        ? new BalanceColumn(samples, $"A day: the {profile.Name} plays {minutes} game minutes, the game is closed {closedHours:0.#} h, and plays {minutes} more; seed {seed}",
            (minutes, minutes + closed))
        : new BalanceColumn(samples, $"The lakes from Level 1 played by the {profile.Name}, {minutes} game minutes, seed {seed}"));
    Console.WriteLine($"The {profile.Name}:");
    foreach (var line in BalanceSummary.Lines(samples))
    {
        Console.WriteLine(line);
    }
}

var png = Path.Combine(output, "balance.png");
BalanceChart.Save(png, columns);
Console.WriteLine($"wrote {string.Join(", ", written)} and {png} in {(DateTime.UtcNow - started).TotalSeconds:0} s");
return 0;
