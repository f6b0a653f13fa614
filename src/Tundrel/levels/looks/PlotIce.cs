namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The top of a bought plot's ice slab above the lake's zero, where holes open and fish land.</summary>
internal static class PlotIce
{
    public const float Top = 0.1f;
}
