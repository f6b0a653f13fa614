using Tundrel.Engine;
using VantorGames.Tundrel.Bot;

namespace Tundrel.Balance;

/// <summary>
/// The bot playing Level 1 headless from a fresh save, seeded, as one of its profiles, at the game's
/// own 60 ticks per game second: as fast as the machine steps ticks, with the time scale left alone
/// so no physics step is dropped. One sample per game minute, the first before anything happened.
/// </summary>
public static class BalanceRun
{
    public const int TicksPerMinute = 60 * 60;

    public static List<BalanceSample> Play(int minutes, int seed, BotProfile profile, Action<BalanceSample>? progress = null)
    {
        var directory = Path.Combine(Path.GetTempPath(), "tundrel-balance", Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = directory, Seed = seed }, LakeBot.BootAs(profile));
            using var ledger = new LakeLedger();
            var samples = new List<BalanceSample>(minutes + 1);
            host.Step(1);
            samples.Add(ledger.Read(0));
            for (var minute = 1; minute <= minutes; minute++)
            {
                host.Step(minute == 1 ? TicksPerMinute - 1 : TicksPerMinute);
                var sample = ledger.Read(minute);
                samples.Add(sample);
                progress?.Invoke(sample);
            }

            host.Quit();
            return samples;
        }
        finally
        {
            if (Directory.Exists(directory))
            {
                Directory.Delete(directory, recursive: true);
            }
        }
    }
}
