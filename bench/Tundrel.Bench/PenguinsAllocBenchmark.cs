using System.Diagnostics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 as the game loads it, headless: bytes per tick while its penguin families stand, walk
/// and follow, their looks posed each frame.
/// </summary>
public sealed class PenguinsAllocBenchmark : IBenchmark
{
    /// <summary>
    /// Even a rare allocation shows in an average over this many ticks: a single one of 100 bytes
    /// prints as 0.002.
    /// </summary>
    private const int Ticks = 50_000;

    public string Name => "penguins-alloc";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var log = Log.Capture(); // first-run warnings are expected
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory }, GameContent.Boot);
        host.Step(10);
        var runtime = host.Runtime;
        var tick = HeadlessHost.DefaultTickSeconds;
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(1))
        {
            runtime.Run(100, tick);
        }

        var penguins = Scenes.ActiveScene.Roots.Select(o => o.GetComponent<Penguin>()).OfType<Penguin>().ToList();
        var chicks = Scenes.ActiveScene.Roots.Count(o => o.GetComponent<MiniPenguin>() != null);
        var walkingTicks = 0L;
        var ticksRun = 0L; // the warm-up's ticks count too
        var bytes = Measure.BytesAllocated(() =>
        {
            runtime.Tick(tick);
            ticksRun++;
            for (var i = 0; i < penguins.Count; i++)
            {
                walkingTicks += penguins[i].idle ? 0 : 1;
            }
        }, Ticks);
        output.WriteLine($"{penguins.Count} adults and {chicks} chicks, adults walking {(double)walkingTicks / ticksRun / penguins.Count:P0} " +
                         $"of the time: {(double)bytes / Ticks:0.###} bytes per tick");
        output.WriteLine("  " + Autosave.Share(Ticks * tick, Ticks, "tick"));
    }
}
