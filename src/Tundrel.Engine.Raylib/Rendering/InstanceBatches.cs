using System.Numerics;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// The draws of one scene pass gathered by mesh, sub-mesh and material. A group of at least
/// <see cref="MinInstances"/> opaque draws whose shader has an instanced twin goes to the GPU as
/// one instanced draw, before the other draws; everything else is drawn one by one, in order, as before.
/// </summary>
internal sealed class InstanceBatches
{
    public const int MinInstances = 8;

    private static readonly int ColorId = Shader.PropertyToId("_Color");

    private readonly Dictionary<(Mesh Mesh, int SubMesh, Material Material), int> index = new();
    private readonly List<Batch> batches = new();
    private int[] drawBatch = new int[256];
    private int drawCount;

    private sealed class Batch(Mesh mesh, int subMesh, Material material)
    {
        public readonly Mesh Mesh = mesh;
        public readonly int SubMesh = subMesh;
        public readonly Material Material = material;
        public Matrix4x4[] Models = new Matrix4x4[MinInstances];
        public int Count;
    }

    /// <summary>Starts a pass; groups that went unused in the last pass are dropped.</summary>
    public void Begin()
    {
        var kept = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].Count > 0)
            {
                batches[i].Count = 0;
                batches[kept++] = batches[i];
            }
        }

        if (kept < batches.Count)
        {
            batches.RemoveRange(kept, batches.Count - kept);
            index.Clear();
            for (var i = 0; i < batches.Count; i++)
            {
                var b = batches[i];
                index.Add((b.Mesh, b.SubMesh, b.Material), i);
            }
        }

        drawCount = 0;
    }

    /// <summary>Notes the next draw of the pass, in the order the draws will be walked again.</summary>
    public void Add(RaylibGraphicsDevice device, Mesh mesh, int subMesh, Material material, in Matrix4x4 model)
    {
        if (drawCount == drawBatch.Length)
        {
            Array.Resize(ref drawBatch, drawCount * 2);
        }

        // Opaque only: instanced groups are drawn first, which blended draws could not bear.
        if (!(material.GetColor(ColorId).A >= 1f) || !device.CanInstance(material))
        {
            drawBatch[drawCount++] = -1;
            return;
        }

        var key = (mesh, subMesh, material);
        if (!index.TryGetValue(key, out var slot))
        {
            slot = batches.Count;
            batches.Add(new Batch(mesh, subMesh, material));
            index.Add(key, slot);
        }

        var batch = batches[slot];
        if (batch.Count == batch.Models.Length)
        {
            Array.Resize(ref batch.Models, batch.Count * 2);
        }

        batch.Models[batch.Count++] = Matrix4x4.Transpose(model); // raylib's matrices are transposed
        drawBatch[drawCount++] = slot;
    }

    /// <summary>Whether the draw-th draw of the pass went out in an instanced draw.</summary>
    public bool IsInstanced(int draw)
    {
        var slot = drawBatch[draw];
        return slot >= 0 && batches[slot].Count >= MinInstances;
    }

    public void DrawInstanced(RaylibGraphicsDevice device)
    {
        foreach (var b in batches)
        {
            if (b.Count >= MinInstances)
            {
                device.DrawInstanced(b.Mesh, b.SubMesh, b.Material, b.Models.AsSpan(0, b.Count));
            }
        }
    }
}
