/*
 * Measures the bytes and milliseconds one frame of animation costs. Run fills a headless runtime
 * with controllers, then hands the same local Tick to a warm-up loop, an allocation count and a
 * timing pass in turn. The frame counter and pose live outside Tick, so each pass carries on from
 * the state the last one left.
 */
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>Bytes allocated per frame by 500 animation controllers switching states, fading and damping a parameter.</summary>
public sealed class AnimationAllocBenchmark : IBenchmark
{
    private const int Controllers = 500;
    private const int Frames = 2000;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "animation-alloc";

    public void Run(TextWriter output)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrel-bench-").FullName;
        try
        {
            // Disposed on leaving the try block, so before the finally block deletes its data
            // directory.
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Headless = true });
            var animators = new AnimationController[Controllers];
            var pose = 0f;
            // One delegate serves all 1,500 states, and adding to pose gives the sampling a result
            // that is used.
            Action<AnimationController, float, float> sampler = (c, t, w) => pose += c.GetFloat("Speed") * t * w;
            for (var i = 0; i < Controllers; i++)
            {
                var a = new SceneObject("walker " + i).AddComponent<AnimationController>();
                a.AddState(0, new AnimationState("Grounded", 1f) { Sampler = sampler, FadeIn = 0.2f });
                a.AddState(0, new AnimationState("Wave", 0.5f, loop: false) { Sampler = sampler, Next = "Grounded", FadeIn = 0.1f });
                a.AddState(1, new AnimationState("Blink", 0.3f) { Sampler = sampler });
                a.AddTransition("Grounded", "wave", "Wave");
                animators[i] = a;
            }

            var frame = 0;
            void Tick()
            {
                frame++;
                for (var i = 0; i < animators.Length; i++)
                {
                    var a = animators[i];
                    // Integer division switches the target every 90 ticks (0 up to frame 89, 1
                    // from 90 to 179, then 0), so the damping keeps having a change to follow.
                    a.SetFloat("Speed", (frame / 90) % 2, 0.2f, FrameSeconds);
                    // Adding i staggers the triggers: a controller gets one every 97 ticks, and
                    // five or six of the 500 get one in any tick.
                    if ((frame + i) % 97 == 0)
                    {
                        a.SetTrigger("wave");
                    }
                }

                runtime.Tick(FrameSeconds);
            }

            // Every controller meets a trigger and a fade at least once before the count starts: steady state only.
            for (var i = 0; i < 300; i++)
            {
                Tick();
            }

            var perTick = Measure.BytesAllocated(Tick, Frames) / (double)Frames;
            var times = Measure.Times(Tick, 500);
            output.WriteLine($"bytes per tick ({Controllers} controllers): {perTick:0.##}");
            output.WriteLine($"tick ms: median {Measure.Percentile(times, 50):0.000}, p99 {Measure.Percentile(times, 99):0.000}");
            GC.KeepAlive(pose);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }
}
