/*
 * Times batches of single-tick host steps and turns the median and the slowest batch into ticks
 * per second.
 */
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>Headless ticks per second of Level 1 at 60 ticks a game second, the fisherman walking.</summary>
public sealed class HeadlessTicksBenchmark : IBenchmark
{
    private const int TicksPerBatch = 5_000;
    private const int Batches = 20;

    public string Name => "headless-ticks";

    public void Run(TextWriter output)
    {
        using var lake = new LakeBench();
        var host = lake.Host;

        var times = Measure.Times(() =>
        {
            for (var i = 0; i < TicksPerBatch; i++)
            {
                // Steering turns the stick a little each time, so the host is stepped one tick per
                // call; its small cost is part of the figure.
                lake.Steer();
                host.Step(1, HeadlessHost.DefaultTickSeconds);
            }
        }, Batches, warmup: 2);

        // Times are milliseconds per batch: a 50 ms median gives 5,000 / 0.05 = 100,000 ticks per
        // second, or 10 us each.
        var median = Measure.Percentile(times, 50);
        var slowest = Measure.Percentile(times, 100);
        output.WriteLine($"median: {TicksPerBatch / (median / 1000.0):N0} ticks per second ({median / TicksPerBatch * 1000.0:0.###} us per tick)");
        output.WriteLine($"slowest batch: {TicksPerBatch / (slowest / 1000.0):N0} ticks per second");
    }
}
