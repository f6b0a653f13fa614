using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// One physics step while 10,000 fish-like objects fly in to a pile round the fisherman, as uncollected
/// fish gather by holes; with fish pairing among themselves and with their layer ignoring itself.
/// </summary>
public sealed class FishConvergeBenchmark : IBenchmark
{
    private const int Count = 10_000;
    private const int MeasuredSteps = 200;

    public string Name => "fish-converge";

    public void Run(TextWriter output)
    {
        foreach (var ignore in new[] { false, true })
        {
            var (median, p95, reports) = Measure1(ignore);
            output.WriteLine($"fish-fish pairs {(ignore ? "ignored" : "tested"),-7}: step median {median:0.000} ms, p95 {p95:0.000} ms, fisherman reports/step {reports:0.0}");
        }
    }

    private static (double Median, double P95, double Reports) Measure1(bool ignore)
    {
        using var run = new BenchRun();
        if (ignore)
        {
            BenchFish.IgnoreEachOther();
        }

        var material = BenchFish.NewMaterial();
        var random = new Random(11);
        var driver = new SceneObject("Flock").AddComponent<Flock>();
        for (var i = 0; i < Count; i++)
        {
            var fish = BenchFish.Create(BenchFish.OnIce(random, 60f), material);
            driver.Fish.Add(fish.GetComponent<RigidBody>()!);
            driver.Home.Add(fish.Transform.Position);
        }

        var fisherman = new SceneObject("Fisherman");
        fisherman.AddComponent<RigidBody>();
        fisherman.AddComponent<CapsuleCollider>().Radius = 0.5f;
        var counter = fisherman.AddComponent<ReportCounter>();

        var dt = Clock.FixedDeltaTime;
        Measure.WarmUp(() => run.Runtime.Tick(dt), 60);
        counter.Reports = 0;
        GC.Collect();
        var times = new double[MeasuredSteps];
        for (var i = 0; i < MeasuredSteps; i++)
        {
            times[i] = Measure.Time(() => run.Runtime.Tick(dt));
        }

        return (Measure.Percentile(times, 50), Measure.Percentile(times, 95), counter.Reports / (double)MeasuredSteps);
    }

    /// <summary>Swings every fish between its spot on the ice and a tight pile at the centre, every two seconds.</summary>
    private sealed class Flock : Component
    {
        public readonly List<RigidBody> Fish = new();
        public readonly List<Vector3> Home = new();

        protected override void OnPhysicsStep()
        {
            var t = 0.5f - 0.5f * MathF.Cos(Clock.FixedTime * MathF.PI);
            for (var i = 0; i < Fish.Count; i++)
            {
                var home = Home[i];
                Fish[i].MovePosition(Vector3.Lerp(home, home * 0.25f, t));
            }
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
