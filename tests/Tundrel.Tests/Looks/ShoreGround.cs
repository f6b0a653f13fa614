/*
 * Answers how high the ground is at a point by looking up the shore mesh's triangles from above.
 * The constructor sorts the triangles into sectors by their angle round the origin, and HeightAt
 * then tests only those listed in the point's sector. The lists are filled once, so a later change
 * to the mesh is not seen.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Looks;

/// <summary>The height of a lake's ground as its meshes draw it: the shore's facets where they rise, else the ice.</summary>
internal sealed class ShoreGround
{
    private const int Sectors = 192;

    private readonly List<(Vector3 A, Vector3 B, Vector3 C)>[] sectors = new List<(Vector3, Vector3, Vector3)>[Sectors];

    public ShoreGround(Mesh shore)
    {
        for (var s = 0; s < Sectors; s++)
        {
            sectors[s] = new();
        }

        var p = shore.Positions;
        var indices = shore.GetIndices(0);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var triangle = (p[indices[t]], p[indices[t + 1]], p[indices[t + 2]]);
            foreach (var corner in (ReadOnlySpan<Vector3>)[triangle.Item1, triangle.Item2, triangle.Item3])
            {
                var s = Sector(corner.X, corner.Z);
                for (var d = -1; d <= 1; d++)
                {
                    // Listing a triangle in the neighbouring sectors too covers the gap between
                    // corners that lie up to three sectors apart. Adding the sector count lets 0
                    // wrap back to 191.
                    var list = sectors[(s + d + Sectors) % Sectors];
                    if (!list.Contains(triangle))
                    {
                        list.Add(triangle);
                    }
                }
            }
        }
    }

    /// <summary>The ground of the lake scene being played.</summary>
    public static ShoreGround OfLoadedLake() =>
        new(Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).Single(r => r.SceneObject.Name == "Shore").Mesh!);

    public float HeightAt(float x, float z)
    {
        // Starting from the ice makes it the lowest answer, also where no triangle lies; where
        // facets overlap, the highest wins.
        var height = LakeShape.IceHeight;
        foreach (var (a, b, c) in sectors[Sector(x, z)])
        {
            if (Barycentric(new Vector2(x, z), a, b, c) is { } w)
            {
                height = MathF.Max(height, a.Y * w.X + b.Y * w.Y + c.Y * w.Z);
            }
        }

        return height;
    }

    private static int Sector(float x, float z)
    {
        var angle = MathF.Atan2(z, x);
        // The angle can be negative, and so can the remainder, hence the second one: -90 degrees
        // gives -48, which becomes 144.
        return ((int)MathF.Floor(angle / MathF.Tau * Sectors) % Sectors + Sectors) % Sectors;
    }

    /// <summary>
    /// Weights of the corners a, b and c at a point seen from above, where the point's Y holds the
    /// world's Z. Null means outside, or a triangle with no area from above, such as a vertical
    /// one. The small tolerance keeps points on a shared edge from falling between two triangles.
    /// </summary>
    private static Vector3? Barycentric(Vector2 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = new Vector2(b.X - a.X, b.Z - a.Z);
        var v1 = new Vector2(c.X - a.X, c.Z - a.Z);
        var v2 = new Vector2(p.X - a.X, p.Y - a.Z);
        var den = v0.X * v1.Y - v1.X * v0.Y;
        if (MathF.Abs(den) < 1e-9f)
        {
            return null;
        }

        var v = (v2.X * v1.Y - v1.X * v2.Y) / den;
        var w = (v0.X * v2.Y - v2.X * v0.Y) / den;
        var u = 1f - v - w;
        return u >= -1e-5f && v >= -1e-5f && w >= -1e-5f ? new Vector3(u, v, w) : null;
    }
}
