using System.Diagnostics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 in a window with every employee slot's plot bought: whole-frame time and bytes per physics
/// step with none hired, then with every slot hired and working, and their ratio.
/// </summary>
public sealed class EmployeesFrameBenchmark : IBenchmark
{
    private const int Frames = 900;
    private const int Steps = 20_000;

    /// <summary>At least a second of play before each measurement, long enough for the employees to be mid-cycle.</summary>
    private const int WarmupFrames = 180;

    public string Name => "employees-frame";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(LevelOne.Load);
        LevelOneEmployees.BuyPlots(window.GameFrame);
        var (noneMs, noneBytes) = Sample(window);

        LevelOneEmployees.HireAll();
        var (hiredMs, hiredBytes) = Sample(window);
        var workers = Scenes.GetByName("Level 1")!.Roots.Count(o => o.GetComponent<Employee>() is { IsActive: true });

        output.WriteLine($"none hired: frame median {Measure.Percentile(noneMs, 50):F3} ms, p99 {Measure.Percentile(noneMs, 99):F3} ms; {noneBytes:F2} bytes per physics step");
        output.WriteLine($"{workers} of {LevelOneEmployees.Slots} hired: frame median {Measure.Percentile(hiredMs, 50):F3} ms, p99 {Measure.Percentile(hiredMs, 99):F3} ms; {hiredBytes:F2} bytes per physics step");
        output.WriteLine($"ratio hired/none: frame median {Measure.Percentile(hiredMs, 50) / Measure.Percentile(noneMs, 50):F2}x, p99 {Measure.Percentile(hiredMs, 99) / Measure.Percentile(noneMs, 99):F2}x; " +
                         $"bytes {(noneBytes > 0 ? $"{hiredBytes / noneBytes:F2}x" : $"+{hiredBytes - noneBytes:F2} over none")}");
    }

    private static (double[] Ms, double BytesPerStep) Sample(BenchWindow window)
    {
        for (var i = 0; i < WarmupFrames; i++)
        {
            window.GameFrame();
        }

        var ms = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.GameFrame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // One physics step per tick at the shipped 60 ticks a second.
        var runtime = window.Runtime;
        var bytes = Measure.BytesAllocated(() => runtime.Tick(1f / 60f), Steps);
        return (ms, bytes / (double)Steps);
    }
}
