using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The lake's two big surfaces: the ice sheet and the snowy shore that rings it.</summary>
internal static class LakeGround
{
    /// <summary>Columns of the shore round the lake, from +X towards +Z.</summary>
    public const int Segments = 96;

    /// <summary>A flat sheet reaching a little under the banks, so no gap shows at the waterline.</summary>
    public static Mesh Ice(LakeShape shape)
    {
        var b = new LowPolyMesh();
        var centre = new Vector3(0f, LakeShape.IceHeight, 0f);
        for (var i = 0; i < Segments; i++)
        {
            b.Triangle(centre, Rim(shape, i), Rim(shape, i + 1), Vector3.UnitY);
        }

        return b.Build("Lake ice");
    }

    /// <summary>Banks along the waterline and snowfields beyond, faceted, with a little jitter so no two facets match.</summary>
    public static Mesh Shore(LakeShape shape)
    {
        var rings = LakeShape.ProfileLength;
        var grid = new Vector3[Segments, rings];
        for (var i = 0; i < Segments; i++)
        {
            for (var j = 0; j < rings; j++)
            {
                grid[i, j] = ShorePoint(shape, i, j);
            }
        }

        var b = new LowPolyMesh();
        for (var i = 0; i < Segments; i++)
        {
            var next = (i + 1) % Segments;
            for (var j = 0; j + 1 < rings; j++)
            {
                b.Quad(grid[i, j], grid[i, j + 1], grid[next, j + 1], grid[next, j], Vector3.UnitY);
            }
        }

        return b.Build("Lake shore");
    }

    /// <summary>
    /// A corner of the shore's facets: ring <paramref name="ring"/> of the profile across the shore in
    /// column <paramref name="column"/>. Each facet between columns i and i + 1 and rings j and j + 1
    /// is split along the line from (i, j) to (i + 1, j + 1).
    /// </summary>
    public static Vector3 ShorePoint(LakeShape shape, int column, int ring)
    {
        var i = ((column % Segments) + Segments) % Segments;
        var p = shape.Ground(Angle(i), ring);
        return ring == 0 ? p : p + Jitter(i, ring) * MathF.Min(0.35f + ring * 0.3f, 2f);
    }

    private static float Angle(int i) => i * MathF.PI * 2f / Segments;

    private static Vector3 Rim(LakeShape shape, int i)
    {
        var angle = Angle(i % Segments);
        var r = shape.Radius(angle) + 1.5f;
        return new Vector3(MathF.Cos(angle) * r, LakeShape.IceHeight, MathF.Sin(angle) * r);
    }

    // A fixed small offset per grid point, mostly sideways, so the banks are not combed smooth.
    private static Vector3 Jitter(int i, int j)
    {
        var h = (uint)(i * 73856093) ^ (uint)(j * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        float Unit(int shift) => ((h >> shift) & 0xFF) / 255f - 0.5f;
        return new Vector3(Unit(0), Unit(8) * 0.5f, Unit(16));
    }
}
