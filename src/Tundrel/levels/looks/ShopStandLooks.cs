using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// What marks the shops on the lake: a wooden landing on the ice where the fisherman stands to
/// trade, with a painted emblem in the middle, and the tool stall, a workbench under a striped
/// awning with a drill and a mop on show. The stall's bench is solid; the landing is not.
/// </summary>
public static class ShopStandLooks
{
    private const float DeckTop = 0.05f;
    private const float Rim = 0.14f;

    private static readonly Mesh Block = Mesh.Box();
    private static readonly Mesh Drum = Mesh.Cylinder(0.5f, 1f, 16);
    private static readonly Mesh Tip = Mesh.Cone(0.5f, 1f, 12);
    private static readonly Material Awning = new(Shader.Lit) { Name = "Awning", Color = Color.FromHex("#4A90D9") };
    private static readonly Material AwningStripe = new(Shader.Lit) { Name = "Awning stripe", Color = Color.FromHex("#F1F5FA") };

    /// <summary>A landing of planks of <paramref name="size"/> (X by Z) centred on its parent, with a disc of <paramref name="emblem"/> in the middle.</summary>
    public static void Landing(Transform parent, Vector2 size, Material emblem)
    {
        Add(parent, "Landing rim", Block, new Vector3(0f, DeckTop * 0.5f, 0f), new Vector3(size.X, DeckTop, size.Y), LookPalette.DarkWood);
        var planks = Math.Max((int)MathF.Round(size.X / 0.5f), 1);
        var width = (size.X - 2f * Rim) / planks;
        for (var i = 0; i < planks; i++)
        {
            var x = -size.X * 0.5f + Rim + width * (i + 0.5f);
            Add(parent, "Plank", Block, new Vector3(x, DeckTop + 0.01f, 0f), new Vector3(width - 0.05f, 0.02f, size.Y - 2f * Rim), LookPalette.Wood);
        }

        var disc = MathF.Min(size.X, size.Y) * 0.45f;
        Add(parent, "Emblem", Drum, new Vector3(0f, DeckTop + 0.025f, 0f), new Vector3(disc, 0.02f, disc), emblem);
        Add(parent, "Emblem ring", Drum, new Vector3(0f, DeckTop + 0.02f, 0f), new Vector3(disc + 0.16f, 0.02f, disc + 0.16f), LookPalette.DarkWood);
    }

    /// <summary>The tool stall, its front facing -Z: a bench, two posts, a striped awning, a drill and a mop on the bench.</summary>
    public static void ToolStall(Transform parent)
    {
        const float width = 3f;
        const float depth = 1f;
        const float top = 1f;
        Add(parent, "Bench", Block, new Vector3(0f, top * 0.5f, 0f), new Vector3(width, top, depth), LookPalette.Wood).CastsBlobShadow = true;
        Add(parent, "Bench top", Block, new Vector3(0f, top + 0.04f, 0f), new Vector3(width + 0.15f, 0.08f, depth + 0.15f), LookPalette.DarkWood);
        Add(parent, "Bench seam", Block, new Vector3(0f, top * 0.5f, -depth * 0.5f - 0.01f), new Vector3(width - 0.2f, 0.05f, 0.02f), LookPalette.DarkWood);
        SolidBlock(parent, Vector3.Zero, new Vector2(width + 0.15f, depth + 0.15f), Quaternion.Identity);

        for (var side = -1; side <= 1; side += 2)
        {
            Add(parent, "Post", Block, new Vector3(side * (width * 0.5f - 0.05f), 1.3f, depth * 0.5f), new Vector3(0.14f, 2.6f, 0.14f), LookPalette.DarkWood);
        }

        // Stripes along the slope, alternating, tilted down towards the customer.
        const int stripes = 7;
        var tilt = MathUtil.Euler(-18f, 0f, 0f);
        for (var i = 0; i < stripes; i++)
        {
            var x = -width * 0.55f + width * 1.1f * (i + 0.5f) / stripes;
            Add(parent, "Awning", Block, new Vector3(x, 2.55f, 0f), new Vector3(width * 1.1f / stripes + 0.005f, 0.06f, depth + 0.9f), tilt,
                i % 2 == 0 ? Awning : AwningStripe);
        }

        Add(parent, "Awning snow", Block, new Vector3(0f, 2.72f, 0.45f), new Vector3(width * 1.05f, 0.06f, 0.5f), tilt, LookPalette.Snow);

        // A drill lying on the bench and a mop leaning on it.
        var drill = Pivot(parent, "Drill on show", new Vector3(-0.55f, top + 0.16f, -0.1f));
        drill.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        Add(drill, "Auger", Drum, new Vector3(0f, 0.35f, 0f), new Vector3(0.09f, 0.9f, 0.09f), LookPalette.Metal);
        Add(drill, "Bit", Tip, new Vector3(0f, 0.85f, 0f), new Vector3(0.16f, 0.18f, 0.16f), LookPalette.Metal);
        Add(drill, "Handle", Block, new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.1f, 0.7f), LookPalette.Roof);

        var mop = Pivot(parent, "Mop on show", new Vector3(0.9f, 0f, -0.62f));
        mop.LocalRotation = MathUtil.Euler(-12f, 0f, 8f);
        Add(mop, "Handle", Drum, new Vector3(0f, 0.85f, 0f), new Vector3(0.06f, 1.7f, 0.06f), LookPalette.Wood);
        Add(mop, "Head", Block, new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.14f, 0.16f), LookPalette.Scarf);

        Add(parent, "Crate", Block, new Vector3(width * 0.5f + 0.55f, 0.3f, 0.2f), new Vector3(0.6f), MathUtil.Euler(0f, 20f, 0f), LookPalette.DarkWood);
    }
}
