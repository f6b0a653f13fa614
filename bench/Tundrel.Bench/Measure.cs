using System.Diagnostics;

namespace Tundrel.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Bytes allocated on this thread by <paramref name="action"/>, run <paramref name="times"/> times.</summary>
    public static long BytesAllocated(Action action, int times)
    {
        action(); // warm up: JIT and first-use caches
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
        {
            action();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Per-run times in milliseconds, after a warm-up.</summary>
    public static double[] Times(Action action, int times, int warmup = 5)
    {
        for (var i = 0; i < warmup; i++)
        {
            action();
        }

        var result = new double[times];
        for (var i = 0; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            result[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return result;
    }

    public static double Percentile(double[] values, double p)
    {
        var sorted = values.Order().ToArray();
        var index = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }
}
