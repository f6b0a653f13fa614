/*
 * Reads the options, plays the bot for that many game minutes through BalanceRun, then writes the
 * CSV and the chart and prints the summary. A bad option ends it with exit code 1 before anything
 * is played or written.
 */
using System.Globalization;
using Tundrel.Balance;

// Plays the bot for a number of game hours and charts the economy: balance.csv and balance.png in the output folder.
const string Usage = "usage: tundrel-balance [--hours H] [--seed N] [--out DIR]   (defaults: 1 hour, seed 1, the current folder)";

var hours = 1.0;
var seed = 1;
var output = ".";
for (var i = 0; i < args.Length; i++)
{
    // An option given last has no value; null fails both parses, and --out turns it into an empty
    // string, which is refused.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    var ok = args[i] switch
    {
        "--hours" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours > 0 && hours <= 24,
        "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
        "--out" => !string.IsNullOrWhiteSpace(output = value ?? ""),
        _ => false,
    };
    if (!ok)
    {
        Console.Error.WriteLine(args[i] is "--hours" ? "--hours takes a number of game hours above 0 and up to 24." : Usage);
        return 1;
    }

    // Steps over the value just used, so the loop lands on the next option.
    i++;
}

// Made before the run, so an unusable folder fails at once and not after the playing.
Directory.CreateDirectory(output);
// Whole minutes only: 1.5 hours gives 90, and 0.01 hours rounds from 0.6 to 1.
var minutes = (int)Math.Round(hours * 60);
var started = DateTime.UtcNow;
var samples = BalanceRun.Play(minutes, seed, s =>
{
    if (s.Minute % 10 == 0)
    {
        Console.WriteLine($"minute {s.Minute} of {minutes}, {(DateTime.UtcNow - started).TotalSeconds:0} s");
    }
});
var csv = Path.Combine(output, "balance.csv");
var png = Path.Combine(output, "balance.png");
BalanceCsv.Write(csv, samples);
BalanceChart.Save(png, samples, $"The lakes from Level 1 played by the bot, {minutes} game minutes, seed {seed}");
foreach (var line in BalanceSummary.Lines(samples))
{
    Console.WriteLine(line);
}

Console.WriteLine($"wrote {csv} and {png} in {(DateTime.UtcNow - started).TotalSeconds:0} s");
return 0;
