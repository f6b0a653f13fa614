using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Creating and destroying the game's fish: 1,000, 10,000 and 100,000 at once, where the time per
/// fish should stay about the same (the fish template recycles its instances, so the collector has
/// nothing to do); the hitch of destroying 1,000 of 10,000 in one tick; and the bytes of a new fish
/// and of one handed out again.
/// </summary>
public sealed class FishChurnBenchmark : IBenchmark
{
    private const float Tick = 1f / 60f;
    private const float LakeSize = 200f;

    public string Name => "fish-churn";

    public void Run(TextWriter output)
    {
        int[] sizes = [1_000, 10_000, 100_000];
        var create = new double[sizes.Length];
        var destroy = new double[sizes.Length];
        output.WriteLine($"{"N",8} {"create ms",10} {"destroy ms",11}");
        for (var i = 0; i < sizes.Length; i++)
        {
            (create[i], destroy[i]) = CreateAndDestroy(sizes[i]);
            output.WriteLine($"{sizes[i],8} {create[i],10:0.00} {destroy[i],11:0.00}");
        }

        for (var i = 1; i < sizes.Length; i++)
        {
            var more = sizes[i] / (double)sizes[i - 1];
            output.WriteLine($"{sizes[i - 1]} -> {sizes[i]}: per fish, create x{create[i] / create[i - 1] / more:0.00}, " +
                             $"destroy x{destroy[i] / destroy[i - 1] / more:0.00} (target 1.5 at most)");
        }

        output.WriteLine($"destroying 1,000 of 10,000 in one tick: {DestroyHitch():0.00} ms");
        var (fresh, recycled) = BytesPerFish();
        output.WriteLine($"allocated per fish made and woken: {fresh:N0} bytes new, {recycled:N0} bytes handed out again");
    }

    /// <summary>Median over a few rounds, each in a fresh run after warming up on one.</summary>
    private static (double Create, double Destroy) CreateAndDestroy(int count)
    {
        using var run = new BenchRun();
        var random = new Random(5);
        var fish = new SceneObject[count];
        var created = new List<double>();
        var destroyed = new List<double>();
        void Round()
        {
            GC.Collect(); // each round starts from the same heap, not from the last round's garbage
            created.Add(Measure.Time(() =>
            {
                for (var i = 0; i < fish.Length; i++)
                {
                    fish[i] = BenchFish.Create(BenchFish.OnIce(random, LakeSize), i, random);
                }

                run.Runtime.Tick(Tick);
            }));
            destroyed.Add(Measure.Time(() =>
            {
                foreach (var f in fish)
                {
                    SceneObject.Destroy(f);
                }

                run.Runtime.Tick(Tick);
            }));
        }

        Measure.WarmUp(Round);
        created.Clear();
        destroyed.Clear();
        var rounds = Math.Clamp(100_000 / count, 5, 50); // small crowds take a few milliseconds: more rounds steady their median
        for (var i = 0; i < rounds; i++)
        {
            Round();
        }

        return (Measure.Percentile([.. created], 50), Measure.Percentile([.. destroyed], 50));
    }

    /// <summary>Bytes of a fish built anew (none kept to hand out), and of one handed out again.</summary>
    private static (double Fresh, double Recycled) BytesPerFish()
    {
        using var run = new BenchRun();
        var random = new Random(3);
        const int count = 1_000;
        var alive = new List<SceneObject>(2 * count);
        void Make()
        {
            for (var i = 0; i < count; i++)
            {
                alive.Add(BenchFish.Create(BenchFish.OnIce(random, LakeSize), i, random));
            }

            run.Runtime.Tick(Tick);
        }

        Make(); // the first ones also pay for the code's first run
        var fresh = Bytes(Make);
        foreach (var f in alive)
        {
            SceneObject.Destroy(f);
        }

        run.Runtime.Tick(Tick);
        var recycled = Measure.BytesAllocated(() =>
        {
            for (var i = 0; i < count; i++)
            {
                SceneObject.Destroy(BenchFish.Create(BenchFish.OnIce(random, LakeSize), i, random));
            }

            run.Runtime.Tick(Tick);
        }, 5);
        return (fresh / (double)count, recycled / (5.0 * count));
    }

    private static long Bytes(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double DestroyHitch()
    {
        using var run = new BenchRun();
        var random = new Random(9);
        var fish = new List<SceneObject>();
        for (var i = 0; i < 10_000; i++)
        {
            fish.Add(BenchFish.Create(BenchFish.OnIce(random, LakeSize), i, random));
        }

        run.Runtime.Tick(Tick);
        var hitches = new List<double>();
        void Round()
        {
            // Destroy a random thousand in one tick, then make them again so the scene stays at 10,000.
            hitches.Add(Measure.Time(() =>
            {
                // Fills the gap with the last entry and shortens the list, so no fish is picked
                // twice and nothing is shifted. With 10,000 fish and k = 3, entry 9,999 moves to 3
                // and the next draw is from 9,999.
                for (var i = 0; i < 1_000; i++)
                {
                    var k = random.Next(fish.Count);
                    SceneObject.Destroy(fish[k]);
                    fish[k] = fish[^1];
                    fish.RemoveAt(fish.Count - 1);
                }

                run.Runtime.Tick(Tick);
            }));
            for (var i = 0; i < 1_000; i++)
            {
                fish.Add(BenchFish.Create(BenchFish.OnIce(random, LakeSize), i, random));
            }

            // Runs untimed, so the first tick of the replacements does not count towards the next
            // round's hitch.
            run.Runtime.Tick(Tick);
        }

        Measure.WarmUp(Round);
        hitches.Clear();
        for (var i = 0; i < 30; i++)
        {
            Round();
        }

        var times = hitches.ToArray();
        return Measure.Percentile(times, 50);
    }
}
