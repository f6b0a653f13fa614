/*
 * Measures a steered walk twice on one lake, first through the fisherman's physics hook alone,
 * then through whole runtime ticks, with one step counter running on through both.
 */
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>Bytes allocated per physics step by a walking fisherman whose relays report a plot and a shop.</summary>
public sealed class FishermanAllocBenchmark : IBenchmark
{
    private const int Steps = 100_000;

    public string Name => "fisherman-alloc";

    public void Run(TextWriter output)
    {
        using var lake = new LakeBench();
        var fisherman = lake.Fisherman;
        var step = 0;

        var ownBytes = Measure.BytesAllocated(() =>
        {
            // Steering and contact reports run inside the measured action, so any bytes they
            // allocate count towards the figure.
            lake.Steer();
            EngineHooks.PhysicsStep(fisherman);
            lake.ReportContacts(step++);
        }, Steps);

        var runtime = lake.Host.Runtime;
        var tickBytes = Measure.BytesAllocated(() =>
        {
            lake.Steer();
            runtime.Tick(Clock.FixedDeltaTime);
            lake.ReportContacts(step++);
        }, Steps);

        output.WriteLine($"fisherman step + relay reports: {(double)ownBytes / Steps:0.###} bytes per physics step");
        output.WriteLine($"whole engine tick of Level 1 (one physics step) + relay reports: {(double)tickBytes / Steps:0.###} bytes per tick");
        output.WriteLine("  " + Autosave.Share(Steps * Clock.FixedDeltaTime, Steps, "tick"));
        // Divides by step rather than Steps, since step has counted the reports of both runs.
        output.WriteLine($"interactable calls per step: {(double)lake.InteractableCalls / step:0.###}, walked to {fisherman.Transform.Position}");
    }
}
