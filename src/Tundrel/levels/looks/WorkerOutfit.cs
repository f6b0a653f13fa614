using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The colours that tell the workers of the lake apart: the same body, another coat, hat and scarf.</summary>
internal sealed record WorkerOutfit(Material Coat, Material CoatTrim, Material Hat, Material HatBand, Material Scarf, Material Mitten)
{
    public static WorkerOutfit Fisherman { get; } =
        new(LookPalette.Coat, LookPalette.CoatTrim, LookPalette.Hat, LookPalette.HatBand, LookPalette.Scarf, LookPalette.Mitten);

    /// <summary>Blue coats and orange hats: hired hands stand out from the red-coated player at a glance.</summary>
    public static WorkerOutfit Employee { get; } =
        new(Lit("Employee coat", "#3D7BD6"), Lit("Employee coat trim", "#2A5AA3"), Lit("Employee hat", "#F08A2B"),
            Lit("Employee hat band", "#F4F1E8"), Lit("Employee scarf", "#F4F1E8"), Lit("Employee mitten", "#F08A2B"));

    private static Material Lit(string name, string hex) => new(Shader.Lit) { Name = name, Color = Color.FromHex(hex) };
}
