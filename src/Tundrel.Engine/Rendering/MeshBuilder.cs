/*
 * Gathers vertices in three parallel lists and triangle indices in one list per sub-mesh, then
 * copies them into a Mesh. Vertices must be added before the triangles that use them, since
 * Triangle reads their positions and normals. New triangles go to the last sub-mesh.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Collects vertices and triangles for the procedural meshes.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    /// <summary>
    /// Starts with one empty list, so there is a current sub-mesh from the outset and Build meets
    /// the mesh's minimum of one.
    /// </summary>
    private readonly List<List<int>> subMeshes = new() { new List<int>() };

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void NewSubMesh()
    {
        // An empty current list is reused, so the first Append into a new builder leaves no blank
        // sub-mesh in front.
        if (subMeshes[^1].Count > 0)
        {
            subMeshes.Add(new List<int>());
        }
    }

    /// <summary>
    /// Adds a triangle turned to face the way its vertex normals point, so callers need not
    /// track winding; triangles without area (at a sphere's poles) are dropped.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        var list = subMeshes[^1];
        // A negative dot product means the winding faces against the summed normals; swapping b
        // and c reverses it.
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) >= 0f)
        {
            list.Add(a);
            list.Add(b);
            list.Add(c);
        }
        else
        {
            list.Add(a);
            list.Add(c);
            list.Add(b);
        }
    }

    /// <summary>
    /// Corners must follow the outline in either direction, as the split runs along the a-c
    /// diagonal.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds another mesh's triangles, transformed, each of its sub-meshes as a new one.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        // The inverse transpose keeps normals perpendicular under uneven scaling. A transform
        // without an inverse, such as one flattening an axis, is used as it is.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        // Mirroring reverses winding, and the indices below bypass Triangle, so the last two are
        // swapped here: 0, 1, 2 with start 24 becomes 24, 26, 25.
        var mirrored = transform.GetDeterminant() < 0f;
        var start = positions.Count;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var uv = mesh.UVs;
        for (var i = 0; i < p.Length; i++)
        {
            positions.Add(Vector3.Transform(p[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(n[i], normalMatrix)));
            uvs.Add(uv[i]);
        }

        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            NewSubMesh();
            var list = subMeshes[^1];
            var indices = mesh.GetIndices(s);
            for (var i = 0; i < indices.Length; i += 3)
            {
                list.Add(start + indices[i]);
                list.Add(start + indices[mirrored ? i + 2 : i + 1]);
                list.Add(start + indices[mirrored ? i + 1 : i + 2]);
            }
        }
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), subMeshes.Select(s => s.ToArray()).ToArray());
}
