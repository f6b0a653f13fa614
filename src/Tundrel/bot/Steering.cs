using System.Numerics;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// Turns "go there" into a stick tilt: full tilt on the way, easing off over the last metre so the
/// fisherman stops on the spot instead of overshooting it; and picks the nearest of a few spots.
/// </summary>
public static class Steering
{
    /// <summary>Within this distance the stick eases off; the walk is tilt squared, so the speed falls with the distance.</summary>
    private const float SLOW_RADIUS = 1f;

    /// <summary>Below this tilt the fisherman would not move at all.</summary>
    private const float MIN_TILT = 0.15f;

    /// <summary>The joystick vector that walks from <paramref name="from"/> towards <paramref name="to"/> on the ice; zero once within <paramref name="tolerance"/>.</summary>
    public static Vector2 Toward(Vector3 from, Vector3 to, float tolerance, out bool arrived)
    {
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var distance = flat.Length();
        arrived = distance <= tolerance;
        if (arrived)
        {
            return Vector2.Zero;
        }

        var tilt = distance >= SLOW_RADIUS ? 1f : MathF.Max(MIN_TILT, MathF.Sqrt(distance / SLOW_RADIUS));
        return flat / distance * tilt; // the stick's +Y walks along world +Z
    }

    /// <summary>The nearest of the points on the ice, if any.</summary>
    public static Vector3? Nearest(IReadOnlyList<Vector3> points, Vector3 from)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            var d = new Vector2(points[i].X - from.X, points[i].Z - from.Z).LengthSquared();
            if (d < bestDistance)
            {
                best = points[i];
                bestDistance = d;
            }
        }

        return best;
    }
}
