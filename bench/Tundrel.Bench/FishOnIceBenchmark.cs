using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// 10,000 of the game's fish lying uncollected on the ice in view of the demo scene's camera: the
/// tick alone, the CPU's part of drawing the scene (up to handing it to the GPU, which here is the
/// software rasteriser), and a whole frame (tick, scene, canvases), against the 16.7 ms of 60 fps.
/// Run under a virtual screen; it saves the frame as a PNG in the temp directory.
/// </summary>
public sealed class FishOnIceBenchmark : IBenchmark
{
    private const int Count = 10_000;
    private const int Frames = 200;
    private const double Budget = 1000.0 / 60.0;

    public string Name => "fish-on-ice";

    public void Run(TextWriter output)
    {
        using var window = new BenchWindow(Load);
        var tick = new double[Frames];
        var submit = new double[Frames];
        var frame = new double[Frames];
        Measure.WarmUp(window.GameFrame, 30);
        for (var i = 0; i < Frames; i++)
        {
            tick[i] = Measure.Time(() => window.Runtime.Tick(1f / 60f));
            submit[i] = window.SubmitScene();
            frame[i] = Measure.Time(window.GameFrame);
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tundrel-{Name}.png");
        window.SaveFrame(shot);
        output.WriteLine($"{Count:N0} fish on the ice; frame saved to {shot}");
        Report(output, "tick", tick);
        Report(output, "submit", submit);
        Report(output, "frame", frame);
    }

    private static void Report(TextWriter output, string what, double[] times)
    {
        var median = Measure.Percentile(times, 50);
        var p99 = Measure.Percentile(times, 99);
        output.WriteLine($"{what,-7}: median {median:0.000} ms, p99 {p99:0.000} ms ({(p99 <= Budget ? "within" : "OVER")} the 60 fps budget of {Budget:0.0} ms)");
    }

    private static Camera Load()
    {
        var camera = DemoScene.Load();
        var random = new Random(21);
        for (var i = 0; i < Count; i++)
        {
            BenchFish.Create(BenchFish.OnIce(random, 30f) + new Vector3(0f, 0f, 16f), i, random);
        }

        return camera;
    }
}
