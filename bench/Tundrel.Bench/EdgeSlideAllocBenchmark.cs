using System.Diagnostics;
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Bytes and time per tick of Level 1 with the fisherman at the lake's edge: pressing straight into
/// it (the body slides out of the edge every step), then sweeping the stick so he slides along it.
/// </summary>
public sealed class EdgeSlideAllocBenchmark : IBenchmark
{
    private const int Steps = 100_000;

    /// <summary>Steps of one full sweep of the stick.</summary>
    private const int Sweep = 3142;

    public string Name => "edge-slide-alloc";

    public void Run(TextWriter output)
    {
        using var lake = new LakeBench();
        var fisherman = lake.Fisherman;
        var joystick = fisherman.joystick!;
        var runtime = lake.Host.Runtime;

        // Half a minute of walking brings him to the shore, however it lies.
        joystick.Input = Vector2.Normalize(new Vector2(1f, 0.35f));
        runtime.Run(1500, Clock.FixedDeltaTime);
        var atEdge = fisherman.Transform.Position;
        var outwards = MathF.Atan2(atEdge.Z, atEdge.X);

        var heading = 0f;
        void Tick()
        {
            var direction = outwards + MathF.Sin(heading) * 1.2f;
            joystick.Input = new Vector2(MathF.Cos(direction), MathF.Sin(direction));
            runtime.Tick(Clock.FixedDeltaTime);
        }

        Measured(Tick); // warm up: a second of ticks lets the runtime finish compiling the hot paths
        var (pressBytes, pressMicros) = Measured(Tick);
        var pressedTo = fisherman.Transform.Position;

        // One sweep first: the broad phase makes each grid cell the first time anything enters it.
        void SweepTick()
        {
            heading += 0.002f;
            Tick();
        }

        Measure.BytesAllocated(SweepTick, Sweep);
        var (slideBytes, slideMicros) = Measured(SweepTick);

        output.WriteLine($"reached the edge at {atEdge}, {atEdge.Length():0.00} m out");
        output.WriteLine($"pressing into it: {pressBytes:0.###} bytes, {pressMicros:0.0} us per tick; held at {pressedTo.Length():0.00} m out");
        output.WriteLine($"sliding along it (camera and price labels follow): {slideBytes:0.###} bytes, {slideMicros:0.0} us per tick; " +
                         $"ended at {fisherman.Transform.Position}, {fisherman.Transform.Position.Length():0.00} m out");
    }

    private static (double Bytes, double Micros) Measured(Action tick)
    {
        var start = Stopwatch.GetTimestamp();
        var bytes = Measure.BytesAllocated(tick, Steps);
        return ((double)bytes / Steps, Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / Steps);
    }
}
