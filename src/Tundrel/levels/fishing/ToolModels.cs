/*
 * Builds the primitive models for the mop and the drill, plus the drill's ring of snow flecks.
 * Mops and Drills return arrays indexed by level, each entry a group object under the given parent
 * that holds that level's parts. Meshes are shared between levels; size differences come from part
 * scales and colour differences from a tinted material per level. Nothing here hides a model, so
 * choosing which level shows is left to the caller.
 */
using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Stand-in models of the tools, one per level, built of primitives: each level a little bigger and brighter.</summary>
internal static class ToolModels
{
    private static readonly string[] Tints = ["#8A5A3B", "#4F7CAC", "#3FB8A0", "#F6C445", "#E8603C"];

    public static SceneObject[] Mops(Transform mop, int levels)
    {
        var handle = FishingLooks.Solid("Mop handle", "#C8A27A");
        var stick = Mesh.Cylinder(0.03f, 1.3f);
        var head = Mesh.Box(0.7f, 0.08f, 0.22f);
        // Zero levels give an empty array; a negative count throws here.
        var models = new SceneObject[levels];
        for (var level = 0; level < levels; level++)
        {
            var root = Group(mop, $"Mop {level}");
            FishingLooks.Part(root, "Handle", stick, handle, new Vector3(0f, 0.6f, -0.3f), Vector3.One, MathUtil.Euler(-28f, 0f, 0f));
            // Only the width grows, by 15% a level: at level 4 the factor is 1.6, so the 0.7 head
            // becomes 1.12 wide.
            var width = 1f + 0.15f * level;
            FishingLooks.Part(root, "Head", head, Tint("Mop head", level), new Vector3(0f, 0.04f, 0f), new Vector3(width, 1f, 1f)).CastsBlobShadow = true;
            models[level] = root.SceneObject;
        }

        return models;
    }

    public static SceneObject[] Drills(Transform bit, int levels)
    {
        var steel = FishingLooks.Solid("Drill steel", "#B9C3CC");
        var auger = Mesh.Cylinder(0.06f, 1.1f);
        var bar = Mesh.Box(0.7f, 0.07f, 0.07f);
        var motor = Mesh.Box(0.26f, 0.22f, 0.26f);
        var models = new SceneObject[levels];
        for (var level = 0; level < levels; level++)
        {
            var root = Group(bit, $"Drill {level}");
            FishingLooks.Part(root, "Auger", auger, steel, new Vector3(0f, 0.55f, 0f), Vector3.One);
            FishingLooks.Part(root, "Handles", bar, steel, new Vector3(0f, 1.05f, 0f), Vector3.One);
            // Only the motor grows, evenly on all axes and about its own centre; the auger and
            // handles stay the same at each level.
            var size = 1f + 0.1f * level;
            FishingLooks.Part(root, "Motor", motor, Tint("Drill motor", level), new Vector3(0f, 1.15f, 0f), new Vector3(size)).CastsBlobShadow = true;
            models[level] = root.SceneObject;
        }

        return models;
    }

    /// <summary>Flecks of snow thrown up round the bit while it bites.</summary>
    public static SceneObject SnowSpray(Transform drill)
    {
        var snow = FishingLooks.Solid("Snow spray", "#FFFFFF");
        var fleck = Mesh.Sphere(0.5f, 8, 6);
        var root = Group(drill, "Snow Spray");
        for (var i = 0; i < 6; i++)
        {
            // Six flecks stand 60 degrees apart on a circle of radius 0.28. The remainders vary
            // them: heights alternate between 0.12 and 0.18, and scales cycle through 0.1, 0.13
            // and 0.16. Fleck 3, for example, sits at 180 degrees, 0.18 high, at scale 0.1.
            var angle = i * MathF.Tau / 6f;
            var at = new Vector3(MathF.Cos(angle) * 0.28f, 0.12f + 0.06f * (i % 2), MathF.Sin(angle) * 0.28f);
            FishingLooks.Part(root, "Fleck", fleck, snow, at, new Vector3(0.1f + 0.03f * (i % 3)));
        }

        return root.SceneObject;
    }

    /// <summary>
    /// The remainder keeps the index inside the table, so level 5 takes the first tint again.
    /// </summary>
    private static Material Tint(string name, int level) => FishingLooks.Solid($"{name} {level}", Tints[level % Tints.Length]);

    private static Transform Group(Transform parent, string name)
    {
        // The group sits at the parent's origin with no offset of its own, so part positions read
        // as positions in the parent's space.
        var t = new SceneObject(name).Transform;
        t.SetParent(parent, keepWorldPose: false);
        return t;
    }
}
