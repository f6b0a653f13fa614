using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>Makes the child objects that looks are built of.</summary>
internal static class LookParts
{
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
