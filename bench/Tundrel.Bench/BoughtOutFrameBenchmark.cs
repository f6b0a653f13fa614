using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Whole game frames (tick, scene with shadows, UI, paint strokes) of Level 1 with every plot bought
/// while the fisherman walks and sweeps.
/// </summary>
public sealed class BoughtOutFrameBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int WarmupFrames = 180;

    public string Name => "level1-bought-frame";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(BoughtOutLevelOne.Load);
        var frame = 0;
        void Frame()
        {
            BoughtOutLevelOne.Walk(frame++);
            window.GameFrame();
        }

        for (var i = 0; i < WarmupFrames; i++)
        {
            Frame();
        }

        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            times[i] = Measure.Time(Frame);
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tundrel-{Name}.png");
        window.SaveFrame(shot);
        output.WriteLine($"bought-out Level 1, walking and sweeping: median {Measure.Percentile(times, 50):F2} ms, p99 {Measure.Percentile(times, 99):F2} ms; frame saved to {shot}");
    }
}
