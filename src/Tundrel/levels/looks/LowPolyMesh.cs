using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Builds flat-shaded meshes: every triangle gets its own vertices and face normal, which gives
/// the scenery its cut-paper, low-poly look. Triangles are turned to face a given side, so callers
/// need not track winding.
/// </summary>
internal sealed class LowPolyMesh
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<List<int>> parts = new() { new List<int>() };

    /// <summary>Starts a new sub-mesh: what follows takes the renderer's next material slot.</summary>
    public void NextPart()
    {
        if (parts[^1].Count > 0)
        {
            parts.Add(new List<int>());
        }
    }

    /// <summary>Adds a triangle facing the side <paramref name="outward"/> points to; slivers without area are dropped.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var face = Vector3.Cross(b - a, c - a);
        var length = face.Length();
        if (length < 1e-9f)
        {
            return;
        }

        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
            face = -face;
        }

        var normal = face / length;
        Add(a, normal);
        Add(b, normal);
        Add(c, normal);
    }

    /// <summary>A triangle seen from both sides, for thin parts such as fins.</summary>
    public void TwoSided(Vector3 a, Vector3 b, Vector3 c)
    {
        var face = Vector3.Cross(b - a, c - a);
        Triangle(a, b, c, face);
        Triangle(a, b, c, -face);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>Adds a primitive's triangles, placed by <paramref name="transform"/>, each moved by <paramref name="warp"/> and flat-shaded.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Func<Vector3, Vector3>? warp = null) => Append(mesh, transform, warp, keep: null);

    /// <summary>As <see cref="Append(Mesh, Matrix4x4, Func{Vector3, Vector3}?)"/>, keeping only the triangles whose placed centre passes <paramref name="keep"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Func<Vector3, Vector3>? warp, Func<Vector3, bool>? keep)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tri = mesh.GetIndices(s);
            for (var i = 0; i + 2 < tri.Length; i += 3)
            {
                var a = Place(p[tri[i]], transform, warp);
                var b = Place(p[tri[i + 1]], transform, warp);
                var c = Place(p[tri[i + 2]], transform, warp);
                if (keep != null && !keep((a + b + c) / 3f))
                {
                    continue;
                }

                var outward = Vector3.TransformNormal(n[tri[i]] + n[tri[i + 1]] + n[tri[i + 2]], normalMatrix);
                Triangle(a, b, c, outward);
            }
        }
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), parts.Select(p => p.ToArray()).ToArray());

    private static Vector3 Place(Vector3 point, Matrix4x4 transform, Func<Vector3, Vector3>? warp)
    {
        var placed = Vector3.Transform(point, transform);
        return warp == null ? placed : warp(placed);
    }

    private void Add(Vector3 position, Vector3 normal)
    {
        parts[^1].Add(positions.Count);
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(new Vector2(position.X, position.Z));
    }
}
