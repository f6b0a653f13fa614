using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// How a tool of a given level is dressed: its body colour, the colour of its bands, how many
/// bands it wears, and whether its metal glints. Level 0 is plain; each level adds to the last.
/// </summary>
internal readonly record struct ToolTrim(Material Body, Material Band, int Bands, Material Metal, float Scale)
{
    private static readonly Material[] Bodies =
    [
        Lit("Tool body 0", "#8C97A8"),
        Lit("Tool body 1", "#D8483A"),
        Lit("Tool body 2", "#2E9C94"),
        Lit("Tool body 3", "#3A6FD8"),
        Lit("Tool body 4", "#F3B33D", "#5A3A08"),
    ];

    private static readonly Material[] BandColours =
    [
        Lit("Tool band 0", "#6B5646"),
        Lit("Tool band 1", "#F6C445"),
        Lit("Tool band 2", "#F6C445"),
        Lit("Tool band 3", "#FBFDFF"),
        Lit("Tool band 4", "#E2533F", "#40100A"),
    ];

    private static readonly Material DullMetal = Lit("Dull metal", "#6E7785");
    private static readonly Material BrightMetal = Lit("Bright metal", "#C9D3DE", "#2A3038");

    /// <summary>The bright steel of parts every level shares, such as the drill's auger.</summary>
    public static Material Steel => BrightMetal;

    /// <summary>The trim of <paramref name="level"/> out of <paramref name="levels"/>: the last level always gets the finest one.</summary>
    public static ToolTrim Of(int level, int levels)
    {
        var rank = levels <= 1 ? 0 : (int)MathF.Round(level * (Bodies.Length - 1) / (float)(levels - 1));
        rank = Math.Clamp(rank, 0, Bodies.Length - 1);
        return new ToolTrim(Bodies[rank], BandColours[rank], Math.Min(rank, 3), rank >= 2 ? BrightMetal : DullMetal, 1f + 0.06f * rank);
    }

    private static Material Lit(string name, string hex, string? glow = null)
    {
        var m = new Material(Shader.Lit) { Name = name, Color = Color.FromHex(hex) };
        if (glow != null)
        {
            m.SetColor("_Emission", Color.FromHex(glow));
        }

        return m;
    }
}
