using System.Diagnostics;

namespace Tundrel.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    private const double MinWarmupSeconds = 1.0;
    private const double MaxWarmupSeconds = 6.0;
    private const int RoundRuns = 10;
    private const double SteadyChange = 0.1;

    /// <summary>
    /// Runs <paramref name="action"/> for at least a second and at least <paramref name="minRuns"/> times,
    /// then on in rounds until the median of a round is within a tenth of the last one (JIT tiers settle
    /// late), giving up after a few seconds. A single run longer than the whole budget is enough alone.
    /// </summary>
    public static void WarmUp(Action action, int minRuns = 1)
    {
        var start = Stopwatch.GetTimestamp();
        var runs = 0;
        while (runs < minRuns || Stopwatch.GetElapsedTime(start).TotalSeconds < MinWarmupSeconds)
        {
            action();
            runs++;
        }

        var last = RoundMedian(action);
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < MaxWarmupSeconds)
        {
            var next = RoundMedian(action);
            var steady = Math.Abs(next - last) <= SteadyChange * Math.Max(last, 1e-6);
            last = next;
            if (steady)
            {
                return;
            }
        }
    }

    /// <summary>Bytes allocated on this thread by <paramref name="action"/>, run <paramref name="times"/> times.</summary>
    public static long BytesAllocated(Action action, int times)
    {
        WarmUp(action); // JIT and first-use caches
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
        {
            action();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Per-run times in milliseconds, after a warm-up of at least a second and <paramref name="warmup"/> runs.</summary>
    public static double[] Times(Action action, int times, int warmup = 5)
    {
        WarmUp(action, warmup);
        var result = new double[times];
        for (var i = 0; i < times; i++)
        {
            result[i] = Time(action);
        }

        return result;
    }

    public static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(double[] values, double p)
    {
        var sorted = values.Order().ToArray();
        var index = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    private static double RoundMedian(Action action)
    {
        var round = new double[RoundRuns];
        for (var i = 0; i < RoundRuns; i++)
        {
            round[i] = Time(action);
        }

        return Percentile(round, 50);
    }
}
