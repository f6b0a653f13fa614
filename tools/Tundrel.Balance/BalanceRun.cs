using Tundrel.Engine;
using VantorGames.Tundrel.Bot;

namespace Tundrel.Balance;

/// <summary>
/// The bot playing Level 1 headless from a fresh save, seeded, as one of its profiles, at the game's
/// own 60 ticks per game second: as fast as the machine steps ticks, with the time scale left alone
/// so no physics step is dropped. One sample per game minute, the first before anything happened. A day plays two such
/// sessions on the same save with the game closed between them, the wall clock moved on meanwhile.
/// </summary>
public static class BalanceRun
{
    public const int TicksPerMinute = 60 * 60;

    /// <summary>Where a run's wall clock starts: an evening, so that a day's second session is the next morning.</summary>
    private static readonly DateTime Evening = new(2025, 1, 6, 19, 0, 0, DateTimeKind.Utc);

    public static List<BalanceSample> Play(int minutes, int seed, BotProfile profile, Action<BalanceSample>? progress = null) =>
        InFolder(directory => Session(directory, seed, profile, minutes, Evening, 0, null, progress));

    /// <summary>
    /// <paramref name="minutes"/> of play, the game closed for <paramref name="closedMinutes"/>, then as
    /// long again; the samples' minutes count the whole day, the closed stretch included.
    /// </summary>
    public static List<BalanceSample> Day(int minutes, int closedMinutes, int seed, BotProfile profile, Action<BalanceSample>? progress = null) =>
        InFolder(directory =>
        {
            var evening = Session(directory, seed, profile, minutes, Evening, 0, null, progress);
            var morning = Session(directory, seed, profile, minutes, Evening.AddMinutes(minutes + closedMinutes), minutes + closedMinutes, evening[^1], progress);
            return [.. evening, .. morning];
        });

    private static List<BalanceSample> InFolder(Func<string, List<BalanceSample>> play)
    {
        var directory = Path.Combine(Path.GetTempPath(), "tundrel-balance", Guid.NewGuid().ToString("N"));
        try
        {
            return play(directory);
        }
        finally
        {
            if (Directory.Exists(directory))
            {
                Directory.Delete(directory, recursive: true);
            }
        }
    }

    /// <summary>One start of the game: samples from <paramref name="firstMinute"/> on, with the totals of <paramref name="before"/> carried on.</summary>
    private static List<BalanceSample> Session(string directory, int seed, BotProfile profile, int minutes, DateTime start, int firstMinute,
        BalanceSample? before, Action<BalanceSample>? progress)
    {
        var played = TimeSpan.Zero;
        var options = new RuntimeOptions { DataDirectory = directory, Seed = seed, WallClock = () => start + played };
        using var host = new HeadlessHost(options, LakeBot.BootAs(profile));
        using var ledger = new LakeLedger(before);
        var samples = new List<BalanceSample>(minutes + 1);
        host.Step(1);
        samples.Add(ledger.Read(firstMinute));
        for (var minute = 1; minute <= minutes; minute++)
        {
            host.Step(minute == 1 ? TicksPerMinute - 1 : TicksPerMinute);
            played = TimeSpan.FromMinutes(minute);
            var sample = ledger.Read(firstMinute + minute);
            samples.Add(sample);
            progress?.Invoke(sample);
        }

        host.Quit();
        return samples;
    }
}
