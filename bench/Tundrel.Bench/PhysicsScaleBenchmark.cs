/*
 * Times physics steps at three scene sizes and judges how the median grows from each size to the
 * next. Run calls Measure1 once per size, which builds a fresh runtime, scatters the triggers,
 * adds the walkers, warms up and then times single ticks. CircleWalker moves each body from its
 * physics step, while the ReportCounter on the same object tallies the trigger callbacks that show
 * how much overlap work was done.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Time of one physics step with N small triggers spread over a 200 x 200 lake and 10 kinematic
/// bodies walking over it. The broad phase should keep the growth linear in N or better.
/// </summary>
public sealed class PhysicsScaleBenchmark : IBenchmark
{
    /// <summary>
    /// The area stays fixed while N grows, so density rises too: 1,000 triggers give one per 40
    /// square units, 100,000 give 2.5 per square unit.
    /// </summary>
    private const float LakeSize = 200f;
    private const int Walkers = 10;
    private const int MeasuredSteps = 400;

    public string Name => "physics-scale";

    public void Run(TextWriter output)
    {
        int[] sizes = [1_000, 10_000, 100_000];
        var medians = new double[sizes.Length];
        output.WriteLine($"{"N",8} {"median ms",10} {"p95 ms",8} {"reports/step",13}");
        for (var i = 0; i < sizes.Length; i++)
        {
            var (median, p95, reports) = Measure1(sizes[i]);
            medians[i] = median;
            output.WriteLine($"{sizes[i],8} {median,10:0.0000} {p95,8:0.0000} {reports,13:0.0}");
        }

        for (var i = 1; i < sizes.Length; i++)
        {
            // Compares neighbouring sizes, with half as much again allowed for noise: for ten
            // times the triggers, a median going from 0.1 to 1.4 ms is x14 and passes, since the
            // limit is x15.
            var ratio = medians[i] / medians[i - 1];
            var growth = (double)sizes[i] / sizes[i - 1];
            output.WriteLine($"N x{growth:0} ({sizes[i - 1]} -> {sizes[i]}): time x{ratio:0.00} " +
                             (ratio <= growth * 1.5 ? "(linear or better)" : "(FAIL: worse than linear)"));
        }
    }

    private static (double Median, double P95, double ReportsPerStep) Measure1(int count)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "tundrel-bench", Guid.NewGuid().ToString("N"));
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Headless = true, Seed = 3 });
        // A fixed seed repeats the same layout on each run. The fish draw from it first, so the
        // walkers' places differ between sizes.
        var random = new Random(17);
        for (var i = 0; i < count; i++)
        {
            var fish = new SceneObject("fish");
            fish.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * LakeSize, 0.1f, (random.NextSingle() - 0.5f) * LakeSize);
            var sphere = fish.AddComponent<SphereCollider>();
            sphere.Radius = 0.15f;
            sphere.IsTrigger = true;
        }

        var counters = new ReportCounter[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            var walker = new SceneObject("walker");
            walker.AddComponent<RigidBody>();
            walker.AddComponent<CapsuleCollider>().Radius = 0.5f;
            counters[i] = walker.AddComponent<ReportCounter>();
            var circle = walker.AddComponent<CircleWalker>();
            // Centres lie within 75 of the origin on each axis and the circle's radius is 20, so
            // walkers reach 95 at most and stay inside the lake's edge at 100.
            circle.Centre = new Vector3((random.NextSingle() - 0.5f) * 150f, 1f, (random.NextSingle() - 0.5f) * 150f);
            circle.Phase = random.NextSingle() * MathF.Tau;
        }

        var dt = Clock.FixedDeltaTime;
        Measure.WarmUp(() => runtime.Tick(dt), 60);
        // Clears the warm-up's reports, so that the sum below covers the measured steps alone.
        foreach (var c in counters)
        {
            c.Reports = 0;
        }

        // Collects the garbage of scene building and warm-up now, making a collection during the
        // timed steps less likely.
        GC.Collect();
        var times = new double[MeasuredSteps];
        for (var i = 0; i < MeasuredSteps; i++)
        {
            times[i] = Measure.Time(() => runtime.Tick(dt));
        }

        var reports = counters.Sum(c => c.Reports) / (double)MeasuredSteps;
        if (Directory.Exists(dataDirectory))
        {
            Directory.Delete(dataDirectory, recursive: true);
        }

        return (Measure.Percentile(times, 50), Measure.Percentile(times, 95), reports);
    }

    /// <summary>Walks a circle of 20 m at about 5 m/s.</summary>
    private sealed class CircleWalker : Component
    {
        public Vector3 Centre;
        public float Phase;

        protected override void OnPhysicsStep()
        {
            // A quarter radian per second on a radius of 20 gives the 5 m/s; a full circle takes
            // about 25 seconds.
            Phase += 0.25f * Clock.FixedDeltaTime;
            GetComponent<RigidBody>()!.MovePosition(Centre + new Vector3(MathF.Cos(Phase), 0, MathF.Sin(Phase)) * 20f);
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
