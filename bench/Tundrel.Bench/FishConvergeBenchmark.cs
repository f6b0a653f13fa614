using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// One physics step while 10,000 of the game's fish jump back and forth between their spots on the
/// ice and a pile round the fisherman, every second: as the game makes them (a trigger and no body),
/// and with a kinematic body each, their pairs among themselves tested and ignored by layer.
/// </summary>
public sealed class FishConvergeBenchmark : IBenchmark
{
    private const int Count = 10_000;
    private const int MeasuredSteps = 200;

    public string Name => "fish-converge";

    public void Run(TextWriter output)
    {
        (string Label, bool Bodies, bool Ignore)[] cases =
        [
            ("as the game makes them", false, false),
            ("with bodies, fish-fish pairs tested", true, false),
            ("with bodies, fish layer ignoring itself", true, true),
        ];
        foreach (var (label, bodies, ignore) in cases)
        {
            var (median, p95, reports) = Measure1(bodies, ignore);
            output.WriteLine($"{label,-40}: step median {median:0.000} ms, p95 {p95:0.000} ms, fisherman reports/step {reports:0.0}");
        }
    }

    private static (double Median, double P95, double Reports) Measure1(bool bodies, bool ignore)
    {
        using var run = new BenchRun();
        if (ignore)
        {
            BenchFish.IgnoreEachOther();
        }

        var random = new Random(11);
        var flock = new SceneObject("Flock").AddComponent<Flock>();
        for (var i = 0; i < Count; i++)
        {
            var at = BenchFish.OnIce(random, 60f);
            var fish = bodies ? BenchFish.CreateWithBody(at, i, random) : BenchFish.Create(at, i, random);
            flock.Fish.Add(fish.GetComponent<Fish>()!);
            flock.Home.Add(at);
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

    /// <summary>Sends every fish jumping to the pile, or home again, once a second, a few at every step.</summary>
    private sealed class Flock : Component
    {
        private const float Period = 1f;

        public readonly List<Fish> Fish = new();
        public readonly List<Vector3> Home = new();
        private int next;

        protected override void OnPhysicsStep()
        {
            var perStep = (int)MathF.Ceiling(Fish.Count * Clock.FixedDeltaTime / Period);
            for (var k = 0; k < perStep; k++, next++)
            {
                var i = next % Fish.Count;
                var home = Home[i];
                var toPile = next / Fish.Count % 2 == 0;
                Fish[i].JumpOut(toPile ? home * 0.25f : home);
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
