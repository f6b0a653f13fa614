using System.Globalization;
using Tundrel.Balance;

// Plays the bot for a number of game hours and charts the economy: balance.csv and balance.png in the output folder.
// With --day it plays that long, closes the game for the night (--closed hours) and plays as long again the next morning.
const string Usage = "usage: tundrel-balance [--hours H] [--day [--closed H]] [--seed N] [--out DIR]   (defaults: 1 hour, closed 10 hours, seed 1, the current folder)";

var hours = 1.0;
var closedHours = 10.0;
var day = false;
var seed = 1;
var output = ".";
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--day")
    {
        day = true;
        continue;
    }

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
var minutes = (int)Math.Round(hours * 60);
var closed = (int)Math.Round(closedHours * 60);
var started = DateTime.UtcNow;
void Progress(BalanceSample s)
{
    if (s.Minute % 10 == 0)
    {
        Console.WriteLine($"minute {s.Minute} of {(day ? 2 * minutes + closed : minutes)}, {(DateTime.UtcNow - started).TotalSeconds:0} s");
    }
}

var samples = day ? BalanceRun.Day(minutes, closed, seed, Progress) : BalanceRun.Play(minutes, seed, Progress);
var csv = Path.Combine(output, "balance.csv");
var png = Path.Combine(output, "balance.png");
BalanceCsv.Write(csv, samples);
if (day)
{
    BalanceChart.Save(png, samples, $"A day: the bot plays {minutes} game minutes, the game is closed {closedHours:0.#} h, and it plays {minutes} more; seed {seed}",
        (minutes, minutes + closed));
}
else
{
    BalanceChart.Save(png, samples, $"The lakes from Level 1 played by the bot, {minutes} game minutes, seed {seed}");
}
foreach (var line in BalanceSummary.Lines(samples))
{
    Console.WriteLine(line);
}

Console.WriteLine($"wrote {csv} and {png} in {(DateTime.UtcNow - started).TotalSeconds:0} s");
return 0;
