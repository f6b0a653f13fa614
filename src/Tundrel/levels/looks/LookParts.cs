using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>Makes the child objects that looks are built of, and the solid ones that stop the fisherman.</summary>
internal static class LookParts
{
    // Solid scenery reaches from under the ice to above the fisherman's head, so it only ever pushes him sideways.
    private const float SolidBottom = -1f;
    private const float SolidTop = 3f;

    /// <summary>A solid block standing on <paramref name="foot"/> with the given footprint (X by Z), turned with its parent.</summary>
    public static BoxCollider SolidBlock(Transform parent, Vector3 foot, Vector2 footprint, Quaternion rotation)
    {
        var solid = new SceneObject("Solid").AddComponent<BoxCollider>();
        solid.Transform.SetParent(parent, keepWorldPose: false);
        solid.Transform.LocalPosition = new Vector3(foot.X, 0f, foot.Z);
        solid.Transform.LocalRotation = rotation;
        solid.Size = new Vector3(footprint.X, SolidTop - SolidBottom, footprint.Y);
        solid.Center = new Vector3(0f, (SolidTop + SolidBottom) * 0.5f, 0f);
        return solid;
    }

    /// <summary>A solid upright post of <paramref name="radius"/> on <paramref name="foot"/>: a trunk, a rock, a barrel.</summary>
    public static CapsuleCollider SolidPost(Transform parent, Vector3 foot, float radius)
    {
        var solid = new SceneObject("Solid").AddComponent<CapsuleCollider>();
        solid.Transform.SetParent(parent, keepWorldPose: false);
        solid.Transform.LocalPosition = new Vector3(foot.X, 0f, foot.Z);
        solid.Radius = radius;
        solid.Height = SolidTop - SolidBottom;
        solid.Center = new Vector3(0f, (SolidTop + SolidBottom) * 0.5f, 0f);
        return solid;
    }

    /// <summary>An empty child that others hang from, so they can turn about its origin.</summary>
    public static Transform Pivot(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    public static MeshRenderer Add(Transform? parent, string name, Mesh mesh, Vector3 position, params Material[] materials) =>
        Add(parent, name, mesh, position, Vector3.One, Quaternion.Identity, materials);

    public static MeshRenderer Add(Transform? parent, string name, Mesh mesh, Vector3 position, Vector3 scale, params Material[] materials) =>
        Add(parent, name, mesh, position, scale, Quaternion.Identity, materials);

    public static MeshRenderer Add(Transform? parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Quaternion rotation,
        params Material[] materials)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials.AddRange(materials);
        return renderer;
    }
}
