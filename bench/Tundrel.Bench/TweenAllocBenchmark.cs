/*
 * Starts looping tweens in a headless Runtime on a temporary data folder, then measures the bare
 * tween pass, whole ticks and the pass's timing, in that order. All three share one runtime, so
 * each carries on from the tween state the last one left.
 */
using System.Numerics;
using System.Reflection;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>Bytes allocated per frame by 1,000 running position tweens: the tween pass alone, and a whole tick.</summary>
public sealed class TweenAllocBenchmark : IBenchmark
{
    private const int Tweens = 1000;
    private const int Frames = 2000;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "tween-alloc";

    public void Run(TextWriter output)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrel-bench-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Headless = true });
            for (var i = 0; i < Tweens; i++)
            {
                var obj = new SceneObject("mover " + i);
                // The tweens must keep looping: 2,000 + 2,000 + 500 measured frames at 1/60 s come
                // to 75 s.
                obj.Transform.TweenPosition(new Vector3(i, 1, -i), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }

            var advance = TweenPass(runtime);
            // Dividing as double keeps fractions: 500 bytes over 2,000 frames show as 0.25, not 0.
            var perAdvance = Measure.BytesAllocated(() => advance(FrameSeconds, FrameSeconds), Frames) / (double)Frames;
            var perTick = Measure.BytesAllocated(() => runtime.Tick(FrameSeconds), Frames) / (double)Frames;
            var times = Measure.Times(() => advance(FrameSeconds, FrameSeconds), 500);

            output.WriteLine($"bytes per tween pass ({Tweens} tweens): {perAdvance:0.##}");
            output.WriteLine($"bytes per tick with them: {perTick:0.##}");
            output.WriteLine($"tween pass ms: median {Measure.Percentile(times, 50):0.000}, p99 {Measure.Percentile(times, 99):0.000}");
        }
        finally
        {
            // The runtime is disposed on leaving the try block, before its folder is deleted.
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    // The tween runner is internal to the engine; reach its per-frame pass once, outside the measurement.
    private static Action<float, float> TweenPass(Runtime runtime)
    {
        var runner = typeof(Runtime).GetProperty("Tweens", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(runtime)!;
        // A bound delegate, since MethodInfo.Invoke would box both floats and add its own garbage
        // to the count.
        return runner.GetType().GetMethod("Advance")!.CreateDelegate<Action<float, float>>(runner);
    }
}
