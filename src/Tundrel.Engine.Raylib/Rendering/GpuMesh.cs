/*
 * Splits a mesh into one raylib mesh per sub-mesh, each holding just the vertices its own indices
 * use, renumbered from 0 so they fit 16 bits. The constructor uploads everything at once, so the
 * window's graphics context must exist by then. TryGet hands out the parts that were uploaded, and
 * Unload releases them, after which TryGet returns false.
 */
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Tundrel.Engine.Raylib;

/// <summary>A mesh on the GPU: one vertex array per sub-mesh, since raylib indexes with 16 bits; no copy of its vertices stays in memory.</summary>
internal sealed unsafe class GpuMesh
{
    private readonly RlMesh[] parts;
    private readonly bool[] valid;

    public GpuMesh(Mesh mesh)
    {
        parts = new RlMesh[mesh.SubMeshCount];
        valid = new bool[mesh.SubMeshCount];
        var remap = new int[mesh.VertexCount];
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            // Numbering restarts for each sub-mesh; -1 marks a vertex it has not used yet. Indices
            // 7, 9, 7 give remap[7] = 0, remap[9] = 1 and used = 2.
            Array.Fill(remap, -1);
            var used = 0;
            foreach (var index in indices)
            {
                if (remap[index] < 0)
                {
                    remap[index] = used++;
                }
            }

            if (indices.Length == 0 || used > ushort.MaxValue)
            {
                if (used > ushort.MaxValue)
                {
                    Log.Error($"Mesh \"{mesh.Name}\" sub-mesh {s} has {used} vertices, more than {ushort.MaxValue}; it is not drawn.");
                }

                continue;
            }

            parts[s] = Upload(mesh, indices, remap, used);
            valid[s] = true;
        }
    }

    public bool TryGet(int subMesh, out RlMesh part)
    {
        // The unsigned cast turns a negative index into a huge one, so a single comparison rejects
        // both ends.
        if ((uint)subMesh < (uint)parts.Length && valid[subMesh])
        {
            part = parts[subMesh];
            return true;
        }

        part = default;
        return false;
    }

    public void Unload()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            if (valid[i])
            {
                UnloadMesh(parts[i]);
                // Cleared so that a second Unload does not free the part again.
                valid[i] = false;
            }
        }
    }

    private static RlMesh Upload(Mesh mesh, ReadOnlySpan<int> indices, int[] remap, int vertexCount)
    {
        var m = new RlMesh(vertexCount, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.UVs;
        // Walks the mesh's vertices, not the indices, so a vertex shared by several triangles is
        // copied once, into slot j.
        for (var i = 0; i < remap.Length; i++)
        {
            var j = remap[i];
            if (j < 0)
            {
                continue;
            }

            m.Vertices[j * 3] = positions[i].X;
            m.Vertices[j * 3 + 1] = positions[i].Y;
            m.Vertices[j * 3 + 2] = positions[i].Z;
            m.Normals[j * 3] = normals[i].X;
            m.Normals[j * 3 + 1] = normals[i].Y;
            m.Normals[j * 3 + 2] = normals[i].Z;
            m.TexCoords[j * 2] = uvs[i].X;
            m.TexCoords[j * 2 + 1] = uvs[i].Y;
        }

        for (var i = 0; i < indices.Length; i++)
        {
            // The cast loses nothing: the constructor turns away sub-meshes with more than 65535
            // vertices, so the highest slot is 65534.
            m.Indices[i] = (ushort)remap[indices[i]];
        }

        UploadMesh(ref m, false);

        // The GPU has its own copy of the vertices now. The indices stay: raylib draws indexed only while it holds them.
        MemFree(m.Vertices);
        MemFree(m.Normals);
        MemFree(m.TexCoords);
        // UnloadMesh frees these pointers too; left set, they would be freed twice.
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        return m;
    }
}
