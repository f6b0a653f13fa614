using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// How one lake looks: the lie of its shore, the tint of its ice and snow, its woods and rocks, and
/// the light of its hour. Level 1 is a bright winter noon; the others are a golden afternoon, a misty
/// morning on a rocky shore and a moonlit night.
/// </summary>
internal sealed class LakeLook
{
    /// <summary>Level 1, the first lake: round, wooded, a clear sky.</summary>
    public static readonly LakeLook Noon = new()
    {
        MeanRadius = 28.5f,
        Wobble = 1f,
        FarShoreInset = 3.5f,
        Ice = LookPalette.Ice,
        Snow = LookPalette.Snow,
        Pine = LookPalette.Pine,
        LightPine = LookPalette.LightPine,
        Pines = 90,
        PineScale = (0.75f, 1.3f),
        Rocks = 18,
        Drifts = 12,
        Light = new(new Vector3(0.45f, -0.8f, 0.4f), "#FFE9C7", 0.6f, "#8190B2", "#737C9E", "#DCE9F5", 24f, 75f,
            new Color(0.16f, 0.25f, 0.46f, 0.55f), "#CCE3F7"),
    };

    /// <summary>Level 2: a low sun from the left, peach haze, turquoise ice, a tall dark wood.</summary>
    public static readonly LakeLook Afternoon = new()
    {
        MeanRadius = 29.5f,
        Wobble = 0.6f,
        FarShoreInset = 3f,
        Ice = IceOf("Afternoon ice", "#D5F0EE", "#6FC1C4", "#F2FFFD"),
        Snow = SnowOf("Afternoon snow", "#F6F1EE", "#A7A8CC"),
        Pine = LookPalette.Lit("Afternoon pine", "#2B6B5A"),
        LightPine = LookPalette.Lit("Afternoon light pine", "#4F8F6E"),
        Pines = 125,
        PineScale = (0.9f, 1.55f),
        Rocks = 10,
        Drifts = 10,
        Light = new(new Vector3(-0.75f, -0.42f, 0.5f), "#FFCB94", 0.64f, "#8F93B8", "#857F9C", "#EEDCD3", 24f, 82f,
            new Color(0.3f, 0.2f, 0.42f, 0.6f), "#E9CFC6"),
    };

    /// <summary>Level 3: overcast and misty, milky ice, a jagged rocky shore with few pines.</summary>
    public static readonly LakeLook Mist = new()
    {
        MeanRadius = 28f,
        Wobble = 1.8f,
        FarShoreInset = 3.5f,
        Ice = IceOf("Misty ice", "#DCE6E4", "#86A3A8", "#F7FBFA"),
        Snow = SnowOf("Misty snow", "#EEF1F4", "#A9B4C6"),
        Pine = LookPalette.Lit("Misty pine", "#35594F"),
        LightPine = LookPalette.Lit("Frosted pine", "#7FA396"),
        Pines = 45,
        PineScale = (0.7f, 1.2f),
        Rocks = 42,
        Drifts = 18,
        Light = new(new Vector3(0.15f, -0.95f, 0.25f), "#E8EEF5", 0.42f, "#9EABC0", "#8A94A8", "#C9D3DE", 20f, 68f,
            new Color(0.2f, 0.25f, 0.35f, 0.4f), "#C9D3DE"),
    };

    /// <summary>Level 0: night under a pale moon, deep blue ice, a dense black wood.</summary>
    public static readonly LakeLook Night = new()
    {
        MeanRadius = 28f,
        Wobble = 1.2f,
        FarShoreInset = 4f,
        Ice = IceOf("Night ice", "#9FC4E8", "#2F5F9E", "#D8ECFF"),
        Snow = SnowOf("Night snow", "#C9D6EE", "#6F82B0"),
        Pine = LookPalette.Lit("Night pine", "#1F4D45"),
        LightPine = LookPalette.Lit("Night light pine", "#2B5F55"),
        Pines = 110,
        PineScale = (0.8f, 1.4f),
        Rocks = 16,
        Drifts = 14,
        Light = new(new Vector3(-0.35f, -0.75f, -0.45f), "#BFD4FF", 0.5f, "#4A5E8C", "#34426A", "#1F2E52", 26f, 85f,
            new Color(0.02f, 0.04f, 0.12f, 0.6f), "#15203F"),
    };

    private static readonly LakeLook[] ByScene = [Night, Noon, Afternoon, Mist];

    /// <summary>Mean distance of the waterline from the origin, before it is kept off the plots.</summary>
    public required float MeanRadius { get; init; }

    /// <summary>How far the waterline wanders from round; 1 is Level 1's.</summary>
    public required float Wobble { get; init; }

    /// <summary>How far the far shore comes in behind the hut.</summary>
    public required float FarShoreInset { get; init; }

    public required Material Ice { get; init; }
    public required Material Snow { get; init; }
    public required Material Pine { get; init; }
    public required Material LightPine { get; init; }
    public required int Pines { get; init; }
    public required (float Min, float Max) PineScale { get; init; }
    public required int Rocks { get; init; }
    public required int Drifts { get; init; }

    public required LakeLight Light { get; init; }

    /// <summary>The look of the lake scene with this number, 0 to 3.</summary>
    public static LakeLook Of(int lake) => ByScene[lake];

    private static Material IceOf(string name, string hex, string deep, string crack) =>
        LookPalette.Surface(LakeShaders.Ice, name, hex, ("_DeepColor", deep), ("_CrackColor", crack));

    private static Material SnowOf(string name, string hex, string shade) =>
        LookPalette.Surface(LakeShaders.Snow, name, hex, ("_ShadeColor", shade));
}
