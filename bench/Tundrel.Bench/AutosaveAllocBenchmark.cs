using System.Diagnostics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>
/// The shipped game's saves, headless on Level 1 with every lake's saved assets listed: an autosave
/// with nothing new (each asset's fingerprint and its file's stamp looked at, nothing built), one after a
/// gold change (only the purse is built and written), and what half a minute of idle play allocates a
/// tick, the autosave at its end included.
/// </summary>
public sealed class AutosaveAllocBenchmark : IBenchmark
{
    private const int HalfMinute = 1800;

    public string Name => "autosave-alloc";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory, Seed = 1 }, GameContent.Boot);
        host.Step(10);
        var assets = Scenes.FindFirst<DataAssetJSONSerializer>()!.datas.Length;
        Saves.Save(autosave: false); // every file written once: from here on only changes are
        var gold = CurrencyManager.Instance!;

        Report(output, "autosave, nothing new", assets, () => Saves.Save(autosave: true));
        Report(output, "autosave, one gold change", assets, () =>
        {
            gold.Add(1, CurrencyType.GOLD);
            Saves.Save(autosave: true);
        });

        host.Step(HalfMinute); // settle: the first autosave and the first-use caches
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step(HalfMinute * 4);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"idle play, {HalfMinute * 4} ticks with 4 autosaves: {bytes / (double)(HalfMinute * 4):F1} bytes allocated per tick, " +
                         $"{elapsed.TotalMicroseconds / (HalfMinute * 4):F1} us per tick");
        host.Quit();
    }

    private static void Report(TextWriter output, string what, int assets, Action save)
    {
        const int times = 200;
        var elapsed = Measure.Times(save, times);
        var bytes = Measure.BytesAllocated(save, times) / (double)times;
        output.WriteLine($"{what}: {bytes:F0} bytes allocated, median {Measure.Percentile(elapsed, 50):F3} ms " +
                         $"(p99 {Measure.Percentile(elapsed, 99):F3} ms) for {assets} assets");
    }
}
