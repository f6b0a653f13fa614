using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Faceted pines, rocks and snow drifts, a few variants of each, made once and shared. Their
/// origin is where they meet the ground.
/// </summary>
internal static class SceneryMeshes
{
    public const int Variants = 3;

    private static readonly Mesh TierCone = Mesh.Cone(1f, 1f, 7);
    private static readonly Mesh TrunkTube = Mesh.Cylinder(1f, 1f, 6);
    private static readonly Mesh Lump = Mesh.Sphere(1f, 8, 5);

    /// <summary>Sub-meshes: bark, needles, snow.</summary>
    public static Mesh[] Pines { get; } = Build(MakePine);

    /// <summary>Sub-meshes: stone, snow.</summary>
    public static Mesh[] Rocks { get; } = Build(MakeRock);

    public static Mesh[] Drifts { get; } = Build(MakeDrift);

    /// <summary>How far a pine's lowest boughs reach out that stop the fisherman, at scale 1.</summary>
    public const float PineReach = 0.6f;

    /// <summary>The radius of a round post that stands for the rock at scale 1: a little inside its bulge.</summary>
    public static float RockReach(int variant)
    {
        var size = RockSize(variant);
        return (size.X + size.Z) * 0.5f * 0.85f;
    }

    private static Vector3 RockSize(int variant) => new(1.1f + variant * 0.35f, 0.7f + variant * 0.15f, 0.9f + variant * 0.25f);

    private static Mesh[] Build(Func<int, Mesh> make)
    {
        var meshes = new Mesh[Variants];
        for (var i = 0; i < Variants; i++)
        {
            meshes[i] = make(i);
        }

        return meshes;
    }

    private static Mesh MakePine(int variant)
    {
        var b = new LowPolyMesh();
        var tiers = 3 + variant % 2;
        var height = 4.2f + variant * 0.9f;
        b.Append(TrunkTube, Matrix4x4.CreateScale(0.22f, 1.4f, 0.22f) * Matrix4x4.CreateTranslation(0f, 0.55f, 0f));
        b.NextPart();
        var tierHeight = height / (tiers + 0.4f) * 1.45f;
        for (var t = 0; t < tiers; t++)
        {
            var k = t / (float)tiers;
            var radius = (1.65f - 1.05f * k) * (0.9f + variant * 0.08f);
            var y = 0.9f + t * (height - 1.5f) / tiers + tierHeight * 0.5f;
            var twist = Matrix4x4.CreateRotationY(t * 0.45f + variant);
            b.Append(TierCone, Matrix4x4.CreateScale(radius, tierHeight, radius) * twist * Matrix4x4.CreateTranslation(0f, y, 0f));
        }

        b.NextPart();
        for (var t = 0; t < tiers; t++)
        {
            var k = t / (float)tiers;
            var radius = (1.65f - 1.05f * k) * (0.9f + variant * 0.08f);
            var y = 0.9f + t * (height - 1.5f) / tiers + tierHeight * 0.5f;
            var twist = Matrix4x4.CreateRotationY(t * 0.45f + variant);
            // A smaller cone pushed up through each tier leaves a white cap on its upper slope.
            const float cap = 0.5f;
            b.Append(TierCone, Matrix4x4.CreateScale(radius * cap * 1.12f, tierHeight * cap, radius * cap * 1.12f) * twist *
                Matrix4x4.CreateTranslation(0f, y + tierHeight * (0.5f - cap * 0.5f) + 0.1f, 0f));
        }

        return b.Build("Pine " + variant);
    }

    private static Mesh MakeRock(int variant)
    {
        var b = new LowPolyMesh();
        var size = RockSize(variant);
        Vector3 Warp(Vector3 p) => p + Bump(p, variant) * 0.18f * size.X;
        b.Append(Lump, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, size.Y * 0.45f, 0f), Warp);
        b.NextPart();
        b.Append(Lump, Matrix4x4.CreateScale(size.X * 0.8f, size.Y * 0.5f, size.Z * 0.8f) *
            Matrix4x4.CreateTranslation(0f, size.Y * 0.95f, 0f), Warp);
        return b.Build("Rock " + variant);
    }

    private static Mesh MakeDrift(int variant)
    {
        var b = new LowPolyMesh();
        var size = new Vector3(1.1f + variant * 0.4f, 0.2f + variant * 0.04f, 0.75f + variant * 0.25f);
        b.Append(Lump, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0f, -size.Y * 0.35f, 0f),
            p => p + Bump(p, variant + 5) * 0.08f * size.Z);
        return b.Build("Drift " + variant);
    }

    // The same point always moves the same way, so the facets of a warped lump stay closed.
    private static Vector3 Bump(Vector3 p, int seed)
    {
        var x = MathF.Sin(p.X * 3.1f + p.Z * 1.7f + seed * 1.3f);
        var y = MathF.Sin(p.Y * 2.3f + p.X * 2.9f + seed * 2.1f);
        var z = MathF.Sin(p.Z * 3.7f + p.Y * 1.9f + seed * 0.7f);
        return new Vector3(x, y * 0.5f, z);
    }
}
