using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Triangles with positions, normals and texture coordinates, split into sub-meshes that each
/// take one material slot of the renderer. Immutable once made. Triangles wind clockwise as seen
/// from their front, so <c>Cross(b - a, c - a)</c> points out of the surface in this left-handed world.
/// </summary>
public sealed partial class Mesh
{
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Vector2[] uvs;
    private readonly int[][] subMeshes;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, params int[][] subMeshIndices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(subMeshIndices);
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException("Positions, normals and texture coordinates must have the same length.");
        }

        if (subMeshIndices.Length == 0)
        {
            throw new ArgumentException("A mesh needs at least one sub-mesh.", nameof(subMeshIndices));
        }

        foreach (var indices in subMeshIndices)
        {
            ArgumentNullException.ThrowIfNull(indices, nameof(subMeshIndices));
            if (indices.Length % 3 != 0)
            {
                throw new ArgumentException("Each sub-mesh needs whole triangles (a multiple of three indices).");
            }

            foreach (var index in indices)
            {
                if ((uint)index >= (uint)positions.Length)
                {
                    throw new ArgumentOutOfRangeException(nameof(subMeshIndices), $"Index {index} is outside the {positions.Length} vertices.");
                }
            }
        }

        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        subMeshes = subMeshIndices;
        (BoundsMin, BoundsMax) = ComputeBounds(positions);
    }

    public string Name { get; }
    public int VertexCount => positions.Length;
    public int SubMeshCount => subMeshes.Length;
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Vector2> UVs => uvs;

    /// <summary>Corners of the axis-aligned box around all vertices, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    internal IGraphicsDevice? Device { get; set; }
    internal object? DeviceData { get; set; }

    public ReadOnlySpan<int> GetIndices(int subMesh) => subMeshes[subMesh];

    public override string ToString() => Name;

    private static (Vector3, Vector3) ComputeBounds(Vector3[] points)
    {
        if (points.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }
}
