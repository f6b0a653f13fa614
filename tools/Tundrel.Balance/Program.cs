using System.Globalization;
using Tundrel.Balance;
using VantorGames.Tundrel.Bot;

// Plays the bot for a number of game hours and charts the economy: balance.csv and balance.png in the output folder.
const string Usage = "usage: tundrel-balance [--hours H] [--seed N] [--newcomer] [--out DIR]   (defaults: 1 hour, seed 1, the bot alone, the current folder)";

var hours = 1.0;
var seed = 1;
var output = ".";
var newcomer = false;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--newcomer")
    {
        newcomer = true; // a newcomer's pace too, beside the bot's
        continue;
    }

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

    i++;
}

Directory.CreateDirectory(output);
var minutes = (int)Math.Round(hours * 60);
var started = DateTime.UtcNow;
BotProfile[] profiles = newcomer ? [BotProfile.Steady, BotProfile.Newcomer] : [BotProfile.Steady];
var runs = new List<(IReadOnlyList<BalanceSample> Samples, string Title)>();
var written = new List<string>();
foreach (var profile in profiles)
{
    var samples = BalanceRun.Play(minutes, seed, profile, s =>
    {
        if (s.Minute % 10 == 0)
        {
            Console.WriteLine($"{profile.Name}: minute {s.Minute} of {minutes}, {(DateTime.UtcNow - started).TotalSeconds:0} s");
        }
    });
    var csv = Path.Combine(output, profile == BotProfile.Steady ? "balance.csv" : $"balance-{profile.Name}.csv");
    BalanceCsv.Write(csv, samples);
    written.Add(csv);
    runs.Add((samples, $"The lakes from Level 1 played by the {profile.Name}, {minutes} game minutes, seed {seed}"));
    Console.WriteLine($"The {profile.Name}:");
    foreach (var line in BalanceSummary.Lines(samples))
    {
        Console.WriteLine(line);
    }
}

var png = Path.Combine(output, "balance.png");
BalanceChart.Save(png, runs);
Console.WriteLine($"wrote {string.Join(", ", written)} and {png} in {(DateTime.UtcNow - started).TotalSeconds:0} s");
return 0;
