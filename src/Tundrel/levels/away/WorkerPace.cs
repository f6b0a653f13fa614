using System.Numerics;
using VantorGames.Player;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The pace a hired hand fishes his plot at in play, worked out rather than played: one cycle is the
/// hole's and the reload's wait, his sweep of the check points (<see cref="SweepWalk"/>) and walk to the
/// centre at his speed, and a drilling cycle of the drill at its level; each dig brings up fish as a
/// hole of the drill's size does (1 at once and 5 for each whole step of a draw from 3 to the size + 1).
/// </summary>
internal readonly record struct WorkerPace(double CycleSeconds, double FishPerDig)
{
    /// <summary>The pace on a plot of <paramref name="tile"/> metres, with physics steps of <paramref name="step"/> seconds.</summary>
    public static WorkerPace Of(float tile, EmployeeBrain worker, PlayerBrain walking, DrillerData drill, HoleData holes, float step)
    {
        var holeSize = holes.Sizes is { Length: > 0 } sizes ? sizes[Math.Clamp(drill.Level, 0, sizes.Length - 1)] : 1f;
        var speed = walking.maxDistanceDelta * worker.speed;
        if (speed <= 0f)
        {
            return new WorkerPace(double.PositiveInfinity, FishOf(holeSize)); // he never gets to the check points
        }

        // He waits out the hole and the reload at his corner, or wherever he got to on the way there.
        var busy = holes.reloadDelay + holes.reloadCooldown;
        var corner = new Vector2(worker.idleOffset.X, worker.idleOffset.Z);
        var start = corner.Length() <= busy * speed ? corner : corner * (busy * speed / corner.Length());
        var points = Array.ConvertAll(PlotWork.CheckPoints(tile), p => new Vector2(p.X, p.Z));
        var sweep = SweepWalk.Expected(points, start, PlotWork.CheckerRadius + LakeEmployees.BodyRadius, EmployeePatrol.ARRIVAL);

        // Each target reached costs a standing step, the plot reports clean up to its cache's age late,
        // and the drill charges step by step.
        var drilling = Math.Max(1, Math.Ceiling(drill.CycleDuration / step - 1e-4)) * step;
        var cycle = busy + step + sweep.Metres / speed + sweep.Legs * step + IceLand.CLEAN_CACHE_SECONDS * 0.5 + drilling;
        return new WorkerPace(cycle, FishOf(holeSize));
    }

    /// <summary>Fish a dig brings up on average with a hole of <paramref name="size"/>: 1 + 5 × the whole part of a draw between 3 and size + 1.</summary>
    public static double FishOf(float size)
    {
        double low = Math.Min(3f, size + 1f), high = Math.Max(3f, size + 1f);
        if (high - low < 1e-9)
        {
            return 1 + 5 * Math.Floor(low);
        }

        // The draw's whole part, weighted by how much of the range each whole number covers.
        var whole = 0.0;
        for (var n = Math.Floor(low); n < high; n++)
        {
            whole += n * (Math.Min(n + 1, high) - Math.Max(n, low));
        }

        return 1 + 5 * whole / (high - low);
    }

    /// <summary>Whole digs in <paramref name="worked"/>, from a fresh start of his cycle.</summary>
    public long Digs(TimeSpan worked) => double.IsFinite(CycleSeconds) && CycleSeconds > 0 ? (long)Math.Floor(worked.TotalSeconds / CycleSeconds) : 0;
}
