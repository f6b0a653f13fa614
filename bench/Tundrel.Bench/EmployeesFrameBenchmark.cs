using System.Diagnostics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 in a window with every employee slot's plot bought and every slot hired: whole-frame
/// time and bytes per physics step with the employees on the lake and working, against the same lake
/// with them taken off (as unhired ones are), in alternating stretches so both see the same load.
/// </summary>
public sealed class EmployeesFrameBenchmark : IBenchmark
{
    private const int Stretches = 12;
    private const int FramesPerStretch = 90;
    private const int StepsPerStretch = 3_000;

    /// <summary>Frames run after each switch before measuring; the first stretch is preceded by more than a second of play.</summary>
    private const int SettleFrames = 20;
    private const int WarmupFrames = 240;

    public string Name => "employees-frame";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(LevelOne.Load);
        LevelOneEmployees.BuyPlots(window.GameFrame);
        LevelOneEmployees.HireAll();
        var workers = Scenes.GetByName("Level 1")!.Roots.Select(o => o.GetComponent<Employee>()).OfType<Employee>().Where(e => e.IsActive).ToList();
        for (var i = 0; i < WarmupFrames; i++)
        {
            window.GameFrame();
        }

        var frames = (Hired: new List<double>(), None: new List<double>());
        var bytes = (Hired: 0L, None: 0L);
        for (var s = 0; s < Stretches; s++)
        {
            var hired = s % 2 == 0;
            foreach (var worker in workers)
            {
                worker.SceneObject.SetActive(hired);
            }

            for (var i = 0; i < SettleFrames; i++)
            {
                window.GameFrame();
            }

            var times = hired ? frames.Hired : frames.None;
            for (var i = 0; i < FramesPerStretch; i++)
            {
                var start = Stopwatch.GetTimestamp();
                window.GameFrame();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            // One physics step per tick at the shipped 60 ticks a second.
            var runtime = window.Runtime;
            var allocated = Measure.BytesAllocated(() => runtime.Tick(1f / 60f), StepsPerStretch);
            bytes = hired ? (bytes.Hired + allocated, bytes.None) : (bytes.Hired, bytes.None + allocated);
        }

        var steps = StepsPerStretch * Stretches / 2.0;
        var (h, n) = (frames.Hired.ToArray(), frames.None.ToArray());
        var (hb, nb) = (bytes.Hired / steps, bytes.None / steps);
        output.WriteLine($"none on the lake: frame median {Measure.Percentile(n, 50):F3} ms, p99 {Measure.Percentile(n, 99):F3} ms; {nb:F1} bytes per physics step");
        output.WriteLine($"{workers.Count} of {LevelOneEmployees.Slots} hired and working: frame median {Measure.Percentile(h, 50):F3} ms, p99 {Measure.Percentile(h, 99):F3} ms; {hb:F1} bytes per physics step");
        output.WriteLine($"ratio hired/none: frame median {Measure.Percentile(h, 50) / Measure.Percentile(n, 50):F2}x, p99 {Measure.Percentile(h, 99) / Measure.Percentile(n, 99):F2}x; " +
                         $"bytes per step {(nb > 0 ? $"{hb / nb:F2}x" : $"+{hb - nb:F1}")}");
    }
}
