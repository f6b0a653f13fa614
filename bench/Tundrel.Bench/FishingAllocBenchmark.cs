using System.Diagnostics;
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 headless, one tick per physics step: bytes per step while the fisherman sweeps the centre
/// plot with the mop (walking one lane to and fro, so it never comes clean), and while he holds E to
/// charge the drill (a long cycle, so it never digs). Target: 0 for both. The half-minute autosave
/// runs as in play, and its share is told beside each figure.
/// </summary>
public sealed class FishingAllocBenchmark : IBenchmark
{
    private const int Steps = 20_000;
    private const float Lane = -2f;
    private const float LaneEnd = 2.4f;

    public string Name => "fishing-alloc";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var log = Log.Capture(); // first-run warnings are expected
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory }, GameContent.Boot);
        host.Step(10);
        var runtime = host.Runtime;
        var step = Clock.FixedDeltaTime;
        var fisherman = Scenes.FindFirst<Fisherman>()!;
        var stick = fisherman.joystick!;
        var plot = IceLand.Active!;

        stick.Input = new Vector2(-1f, 0f);
        while (fisherman.Transform.Position.X > Lane)
        {
            runtime.Tick(step);
        }

        var direction = 1f;
        void Sweep()
        {
            var z = fisherman.Transform.Position.Z;
            if (z > LaneEnd || z < -LaneEnd)
            {
                direction = -MathF.Sign(z);
            }

            stick.Input = new Vector2(0f, direction);
            runtime.Tick(step);
        }

        WarmUp(Sweep);
        var sweeping = Measure.BytesAllocated(Sweep, Steps);
        var swept = plot.GetCleaningPercent();
        var state = fisherman.machine!.CurrentState!.GetType().Name;
        output.WriteLine($"sweeping: {(double)sweeping / Steps:0.###} bytes per physics step over {Steps} steps " +
                         $"(state {state}, {swept:0}% of the check points marked, target 0)");
        output.WriteLine("  " + Autosave.Share(Steps * step, Steps, "physics step"));

        stick.Input = Vector2.Zero;
        foreach (var checker in plot.checkers)
        {
            checker.OnInteractEnter(fisherman);
        }

        while (fisherman.machine.CurrentState is not IceDrillingState)
        {
            runtime.Tick(step);
        }

        var driller = fisherman.machine.Driller!;
        driller.brain = new DrillerData([1_000_000f])
        {
            Name = "Bench drill",
            costs = [1],
            machineSpeed = driller.brain!.machineSpeed,
            holeTemplate = driller.brain.holeTemplate,
        };
        host.Input.SetKey(DrillCanvas.HoldKey, true);
        void Charge() => runtime.Tick(step);
        WarmUp(Charge);
        var charging = Measure.BytesAllocated(Charge, Steps);
        output.WriteLine($"charging the drill (E held): {(double)charging / Steps:0.###} bytes per physics step over {Steps} steps " +
                         $"(charge {driller.DrillingLevel:0.####}, target 0)");
        output.WriteLine("  " + Autosave.Share(Steps * step, Steps, "physics step"));
    }

    private static void WarmUp(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1.5)
        {
            action();
        }
    }
}
