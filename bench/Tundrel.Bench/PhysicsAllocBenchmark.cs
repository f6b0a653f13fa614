/*
 * Lines up trigger boxes along the x axis, sends a walker over them and counts the bytes allocated
 * while the runtime ticks. Run derives the ticks of one round trip from the walker's range and
 * speed, walks two trips as a warm-up, then measures through Measure.BytesAllocated. Walker causes
 * the overlaps from its physics step, and the ReportCounter beside it receives them.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>Bytes allocated per physics step while a kinematic body walks back and forth across 100 triggers.</summary>
public sealed class PhysicsAllocBenchmark : IBenchmark
{
    private const int TriggerCount = 100;
    private const float Spacing = 1.5f;
    private const float Speed = 6f;

    public string Name => "physics-alloc";

    public void Run(TextWriter output)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "tundrel-bench", Guid.NewGuid().ToString("N"));
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Headless = true });
        for (var i = 0; i < TriggerCount; i++)
        {
            var zone = new SceneObject("zone");
            zone.Transform.Position = new Vector3(i * Spacing, 0, 0);
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            zone.AddComponent<ReportCounter>();
        }

        var walker = new SceneObject("walker");
        walker.AddComponent<RigidBody>();
        walker.AddComponent<CapsuleCollider>().Radius = 0.3f;
        var counter = walker.AddComponent<ReportCounter>();
        var walk = walker.AddComponent<Walker>();
        walk.To = (TriggerCount - 1) * Spacing;

        var dt = Clock.FixedDeltaTime;
        // There and back is 2 * 148.5 = 297 units, or 49.5 seconds at speed 6; a fixed delta of
        // 0.02 would make that about 2475 steps.
        var roundTrip = (int)MathF.Ceiling(2f * walk.To / (Speed * dt));
        runtime.Run(2 * roundTrip, dt); // warm up: every pair begun and ended at least once

        counter.Reports = 0;
        // The per-step figure relies on a tick of exactly the fixed delta advancing physics by one
        // step.
        var bytes = Measure.BytesAllocated(() => runtime.Tick(dt), roundTrip);

        output.WriteLine($"steps measured:     {roundTrip} (one round trip over {TriggerCount} triggers)");
        output.WriteLine($"reports to walker:  {counter.Reports}");
        output.WriteLine($"bytes per step:     {(double)bytes / roundTrip:0.##}");
        // The verdict needs exactly zero bytes, and a failure is only printed: Run still returns
        // normally.
        output.WriteLine(bytes == 0 ? "OK: no allocation in the physics step" : "FAIL: the physics step allocates");
    }

    private sealed class Walker : Component
    {
        public float To;
        private float direction = 1f;

        protected override void OnPhysicsStep()
        {
            var x = Transform.Position.X + direction * Speed * Clock.FixedDeltaTime;
            // Turns at either end and drops the overshoot: with steps of 0.12, 148.44 would become
            // 148.56, so x is held at 148.5 and the next step goes back.
            if (x > To || x < 0f)
            {
                direction = -direction;
                x = Math.Clamp(x, 0f, To);
            }

            GetComponent<RigidBody>()!.MovePosition(new Vector3(x, 0, 0));
        }
    }

    private sealed class ReportCounter : Component
    {
        public int Reports;

        protected override void OnTriggerBegin(Collider other) => Reports++;
        protected override void OnTriggerStay(Collider other) => Reports++;
        protected override void OnTriggerEnd(Collider other) => Reports++;
    }
}
