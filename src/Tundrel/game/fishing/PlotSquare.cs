using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// A plot's square of ice seen from above: <see cref="Half"/> of its side either way of
/// <see cref="Centre"/> along X and Z (plots lie square to the world's axes). An endless half
/// bounds nothing.
/// </summary>
public readonly record struct PlotSquare(Vector3 Centre, float Half)
{
    /// <summary>Draws of <see cref="DrawNear"/> before it settles for the nearest point; each lands with a chance of at least π/4.</summary>
    private const int Draws = 8;

    /// <summary>Whether the point lies on the square, at least <paramref name="margin"/> in from its edges.</summary>
    public bool Holds(Vector3 point, float margin)
    {
        var inner = Inner(margin);
        return MathF.Abs(point.X - Centre.X) <= inner && MathF.Abs(point.Z - Centre.Z) <= inner;
    }

    /// <summary>The point of the square nearest to <paramref name="point"/>, <paramref name="margin"/> in from its edges, at ice height.</summary>
    public Vector3 Clamp(Vector3 point, float margin)
    {
        var inner = Inner(margin);
        return new Vector3(
            Math.Clamp(point.X, Centre.X - inner, Centre.X + inner),
            0f,
            Math.Clamp(point.Z, Centre.Z - inner, Centre.Z + inner));
    }

    /// <summary>
    /// A point drawn evenly over the part of the disc of <paramref name="radius"/> round
    /// <paramref name="centre"/> that lies <paramref name="margin"/> in from the square's edges, at ice
    /// height: drawn in the box both share and drawn again while it falls outside the disc. Should
    /// every draw miss, or the two not meet, the square's point nearest the centre.
    /// </summary>
    public Vector3 DrawNear(Vector3 centre, float radius, float margin)
    {
        var inner = Inner(margin);
        var x0 = MathF.Max(Centre.X - inner, centre.X - radius);
        var x1 = MathF.Min(Centre.X + inner, centre.X + radius);
        var z0 = MathF.Max(Centre.Z - inner, centre.Z - radius);
        var z1 = MathF.Min(Centre.Z + inner, centre.Z + radius);
        if (x0 <= x1 && z0 <= z1)
        {
            for (var i = 0; i < Draws; i++)
            {
                var x = GameRandom.Range(x0, x1);
                var z = GameRandom.Range(z0, z1);
                var dx = x - centre.X;
                var dz = z - centre.Z;
                if (dx * dx + dz * dz <= radius * radius)
                {
                    return new Vector3(x, 0f, z);
                }
            }
        }

        return Clamp(centre, margin);
    }

    // A margin wider than the square leaves only its middle.
    private float Inner(float margin) => MathF.Max(Half - margin, 0f);
}
