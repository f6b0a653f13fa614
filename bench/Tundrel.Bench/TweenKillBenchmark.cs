using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// 10,000 objects with two tweens each (a jump and a scale, as a fish has), each then killing its own
/// with <c>Tween.KillAll</c>, as collected fish do: the time of all the kills, which should not grow
/// with the number of tweens running.
/// </summary>
public sealed class TweenKillBenchmark : IBenchmark
{
    private const int Count = 10_000;

    public string Name => "tween-kill";

    public void Run(TextWriter output)
    {
        using var run = new BenchRun();
        var objects = new SceneObject[Count];
        for (var i = 0; i < Count; i++)
        {
            objects[i] = new SceneObject("Fish");
        }

        void Round()
        {
            foreach (var o in objects)
            {
                o.Transform.TweenJump(new Vector3(1f, 0f, 1f), 2f, 1, 0.8f);
                o.Transform.TweenScale(1.2f, 0.3f);
            }

            run.Runtime.Tick(1f / 60f);
        }

        void KillEach()
        {
            foreach (var o in objects)
            {
                Tween.KillAll(o);
            }
        }

        Measure.WarmUp(() =>
        {
            Round();
            KillEach();
        }, 5);
        var times = new double[10];
        for (var i = 0; i < times.Length; i++)
        {
            Round();
            times[i] = Measure.Time(KillEach);
        }

        var kills = Measure.Percentile(times, 50);
        output.WriteLine($"{Count:N0} objects killing their own {2 * Count:N0} tweens: {kills:0.00} ms in all, median");
    }
}
