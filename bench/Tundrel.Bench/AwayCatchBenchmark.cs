using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// Working out a night's catch as the game starts: every employee slot of every lake hired, eight hours
/// away, computed from their pace rather than played. Milliseconds per start, and bytes.
/// </summary>
public sealed class AwayCatchBenchmark : IBenchmark
{
    public string Name => "away-catch";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var log = Log.Capture();
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory, Seed = 1 }, GameContent.Boot);
        host.Step(2);
        var hands = 0;
        for (var lake = 0; lake < LakeLayouts.Count; lake++)
        {
            foreach (var brain in EmployeeContent.Of(lake))
            {
                brain.Level = 1;
                hands++;
            }
        }

        var night = TimeSpan.FromHours(EconomyTuning.MaxHoursAway);
        AwayCatch? caught = null;
        var times = Measure.Times(() => caught = AwayCatch.Work(night), 50);
        var bytes = Measure.BytesAllocated(() => AwayCatch.Work(night), 10) / 10;
        output.WriteLine($"{hands} employees, {EconomyTuning.MaxHoursAway} h away: median {Measure.Percentile(times, 50):F2} ms, worst {times.Max():F2} ms, {bytes / 1024.0:N0} KiB a start");
        output.WriteLine($"caught {caught!.Of(VantorLibrary.VCurrency.CurrencyType.FISH_0):N0} of the first kind on {caught.Lakes.Count} lakes");
    }
}
