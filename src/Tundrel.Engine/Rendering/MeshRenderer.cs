using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Draws a mesh with one material per sub-mesh; sub-meshes past the last material use the last one.
/// <see cref="Materials"/> and <see cref="Material"/> copy the shared materials into instances of
/// this renderer on first access, so changing them leaves every other user of the shared ones alone;
/// from then on the renderer draws its instances.
/// </summary>
public sealed class MeshRenderer : Component, IRecyclable
{
    private readonly List<Material> instances = new();
    private readonly List<Material> instanceSources = new();
    private (Mesh? Mesh, Material[] Materials, bool Shadow, bool Visible) built;

    internal int RegistryIndex { get; set; } = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>The materials by slot, as assigned; never changed by instancing.</summary>
    public List<Material> SharedMaterials { get; } = new();

    /// <summary>The material of slot 0; setting it replaces all slots with this one.</summary>
    public Material? SharedMaterial
    {
        get => SharedMaterials.Count > 0 ? SharedMaterials[0] : null;
        set
        {
            SharedMaterials.Clear();
            if (value != null)
            {
                SharedMaterials.Add(value);
            }
        }
    }

    /// <summary>This renderer's own copies of its shared materials, made on first access.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            MakeInstances();
            return instances;
        }
    }

    /// <summary>This renderer's own copy of slot 0 (a lit white material when there is none).</summary>
    public Material Material
    {
        get
        {
            if (SharedMaterials.Count == 0)
            {
                SharedMaterials.Add(new Material(Shader.Lit));
            }

            MakeInstances();
            return instances[0];
        }
    }

    /// <summary>Draws a soft round shadow on the ground under the object.</summary>
    public bool CastsBlobShadow { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>The world-space box around the mesh; false without a mesh.</summary>
    public bool GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        if (Mesh == null)
        {
            min = max = Transform.Position;
            return false;
        }

        var m = Transform.LocalToWorldMatrix;
        var lo = Mesh.BoundsMin;
        var hi = Mesh.BoundsMax;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
            var w = Vector3.Transform(p, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }

        return true;
    }

    /// <summary>The material a sub-mesh is drawn with: the instance while it still belongs to the slot's shared material.</summary>
    internal Material? DrawMaterial(int subMesh)
    {
        var count = SharedMaterials.Count;
        if (count == 0)
        {
            return null;
        }

        var slot = Math.Min(subMesh, count - 1);
        var shared = SharedMaterials[slot];
        return slot < instances.Count && ReferenceEquals(instanceSources[slot], shared) ? instances[slot] : shared;
    }

    void IRecyclable.Remember() => built = (Mesh, [.. SharedMaterials], CastsBlobShadow, Visible);

    void IRecyclable.Recycle()
    {
        (Mesh, CastsBlobShadow, Visible) = (built.Mesh, built.Shadow, built.Visible);
        SharedMaterials.Clear();
        SharedMaterials.AddRange(built.Materials);
        instances.Clear();
        instanceSources.Clear();
    }

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    private void MakeInstances()
    {
        for (var i = 0; i < SharedMaterials.Count; i++)
        {
            var shared = SharedMaterials[i];
            if (i < instances.Count && ReferenceEquals(instanceSources[i], shared))
            {
                continue;
            }

            var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
            if (i < instances.Count)
            {
                instances[i] = copy;
                instanceSources[i] = shared;
            }
            else
            {
                instances.Add(copy);
                instanceSources.Add(shared);
            }
        }

        if (instances.Count > SharedMaterials.Count)
        {
            instances.RemoveRange(SharedMaterials.Count, instances.Count - SharedMaterials.Count);
            instanceSources.RemoveRange(SharedMaterials.Count, instanceSources.Count - SharedMaterials.Count);
        }
    }
}
