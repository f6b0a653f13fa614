using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// A stand-in for the game's fish, built as the fish template is: a trigger sphere to be collected
/// by, a kinematic body to jump with and a small mesh with a blob shadow, on the fish layer.
/// </summary>
public static class BenchFish
{
    /// <summary>The layer the game gives its fish, which ignores itself.</summary>
    public const int Layer = 8;

    private static readonly Mesh Body = Mesh.Sphere(0.5f, 10, 6);

    /// <summary>Fish need no trigger pairs among themselves, as in the game.</summary>
    public static void IgnoreEachOther() => Physics.IgnoreLayerCollision(Layer, Layer);

    public static Material NewMaterial() => new(Shader.Lit) { Name = "Fish", Color = Color.FromHex("#F08A4B") };

    public static SceneObject Create(Vector3 position, Material material, Transform? parent = null)
    {
        var fish = new SceneObject("Fish") { Layer = Layer };
        if (parent != null)
        {
            fish.Transform.SetParent(parent, keepWorldPose: false);
        }

        fish.Transform.Position = position;
        fish.Transform.LocalScale = new Vector3(0.5f, 0.3f, 0.8f);
        fish.AddComponent<RigidBody>();
        var sphere = fish.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        var renderer = fish.AddComponent<MeshRenderer>();
        renderer.Mesh = Body;
        renderer.SharedMaterial = material;
        renderer.CastsBlobShadow = true;
        return fish;
    }

    /// <summary>A point of a square patch of ice around the origin.</summary>
    public static Vector3 OnIce(Random random, float size) =>
        new((random.NextSingle() - 0.5f) * size, 0.15f, (random.NextSingle() - 0.5f) * size);
}
