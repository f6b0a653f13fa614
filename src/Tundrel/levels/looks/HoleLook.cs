using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// A hole in the ice: dark water, deeper at the middle, in a ring of broken ice, radius 1 at scale
/// 1. It lies on the plot's ice whatever the hole's scale, and grows and shrinks with it.
/// </summary>
public static class HoleLook
{
    public const float Radius = 1f;

    private const int Chunks = 11;

    private static readonly Mesh Disc = Mesh.Cylinder(1f, 1f, 16);
    private static readonly Mesh Lump = Mesh.Sphere(0.5f, 6, 4);

    private static readonly Material Water = Lit("Hole water", "#2C6C9C");
    private static readonly Material Deep = Lit("Hole deep", "#173F66");
    private static readonly Material Rim = Lit("Hole rim", "#EAF6FC");

    /// <summary>Sub-meshes: water, deep water, icy rim.</summary>
    private static readonly Mesh Shape = BuildShape();

    /// <summary>Builds the look under <paramref name="hole"/>; returns its root.</summary>
    public static SceneObject Attach(SceneObject hole)
    {
        ArgumentNullException.ThrowIfNull(hole);
        var look = Pivot(hole.Transform, "Look", Vector3.Zero);
        Add(look, "Hole", Shape, Vector3.Zero, Water, Deep, Rim);
        look.SceneObject.AddComponent<IceSurfaceLift>();
        return look.SceneObject;
    }

    private static Mesh BuildShape()
    {
        var b = new LowPolyMesh();
        b.Append(Disc, Matrix4x4.CreateScale(0.84f, 0.01f, 0.84f) * Matrix4x4.CreateTranslation(0f, 0.005f, 0f));
        b.NextPart();
        b.Append(Disc, Matrix4x4.CreateScale(0.5f, 0.01f, 0.5f) * Matrix4x4.CreateTranslation(0.06f, 0.009f, -0.04f));
        b.NextPart();

        // Broken ice heaped round the edge, each chunk a little different, set a little into the ice.
        for (var i = 0; i < Chunks; i++)
        {
            var angle = i * MathF.Tau / Chunks;
            var wobble = MathF.Sin(i * 2.7f);
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (0.9f + 0.03f * wobble);
            var size = new Vector3(0.5f + 0.12f * wobble, 0.07f + 0.025f * MathF.Cos(i * 1.9f), 0.2f);
            b.Append(Lump, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(-angle + MathF.PI * 0.5f + 0.2f * wobble) *
                Matrix4x4.CreateTranslation(at + new Vector3(0f, size.Y * 0.3f, 0f)));
        }

        return b.Build("Hole");
    }

    private static Material Lit(string name, string hex) => new(Shader.Lit) { Name = name, Color = Color.FromHex(hex) };
}
