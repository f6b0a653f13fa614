/*
 * Makes templates for a hole and a fish from primitive meshes, and supplies the two helpers, Solid
 * and Part, that build coloured materials and mesh children. ToolModels builds its tools with the
 * same helpers. Each template method creates its meshes and materials first and lets the
 * template's callback capture them, so whatever the callback builds shares them; changing one of
 * those materials changes every object that uses it.
 */
using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Plain stand-in looks of the hole, the fish and the tools, made of primitives.</summary>
public static class FishingLooks
{
    public const string SPLASH = "Splash";

    private const float FishRadius = 0.45f;

    /// <summary>A dark round of open water; it starts at scale 0 and grows with the drill's charge.</summary>
    public static Template HoleTemplate(string name, HoleData data)
    {
        var water = Solid("Hole water", "#1B3F66");
        var mesh = Mesh.Cylinder(0.5f, 0.03f);
        return new Template(name, root =>
        {
            // Scaling the root hides the water with it, as the water is a child; the child keeps
            // its own scale of 1, so the root's scale alone sets the hole's size.
            root.Transform.LocalScale = Vector3.Zero;
            root.AddComponent<Hole>().brain = data;
            Part(root.Transform, "Water", mesh, water, new Vector3(0f, 0.02f, 0f), Vector3.One);
        });
    }

    /// <summary>A fish of one kind: its trigger for the fisherman's relay, its jump and a body in its kind's colour.</summary>
    public static Template FishTemplate(string name, FishData data, DOJumpData jump, Vector4 colour)
    {
        var body = new Material(Shader.Lit) { Name = name + " body", Color = new Color(colour.X, colour.Y, colour.Z) };
        // The fin is the body's colour at three quarters brightness; the alpha in colour is not
        // used for either.
        var fin = new Material(Shader.Lit) { Name = name + " fin", Color = new Color(colour.X * 0.75f, colour.Y * 0.75f, colour.Z * 0.75f) };
        var bodyMesh = Mesh.Sphere();
        var tailMesh = Mesh.Cone(0.5f, 1f);
        return new Template(name, root =>
        {
            root.Tag = GameTags.FISH;
            var trigger = root.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = FishRadius;
            // Raised by half its radius, the trigger reaches from 0.225 below the fish's origin to
            // 0.675 above it.
            trigger.Center = new Vector3(0f, FishRadius * 0.5f, 0f);
            var fish = root.AddComponent<Fish>();
            fish.brain = data;
            fish.jumpData = jump;
            root.AddComponent<AnimationController>().AddState(0, new AnimationState(SPLASH, 0.6f));
            Part(root.Transform, "Body", bodyMesh, body, new Vector3(0f, 0.14f, 0f), new Vector3(0.62f, 0.24f, 0.26f)).CastsBlobShadow = true;
            // The quarter turn about z lays the cone's axis along x, in line with the body.
            Part(root.Transform, "Tail", tailMesh, fin, new Vector3(-0.38f, 0.14f, 0f), new Vector3(0.22f, 0.2f, 0.1f), MathUtil.Euler(0f, 0f, 90f));
        });
    }

    public static Material Solid(string name, string hex) => new(Shader.Lit) { Name = name, Color = Color.FromHex(hex) };

    /// <summary>
    /// Position, rotation and scale are all local to the parent, so a part follows its parent's
    /// scale, including a scale of 0. The renderer is returned so that callers can set more on it,
    /// such as the blob shadow.
    /// </summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Quaternion? rotation = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
