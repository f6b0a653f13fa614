using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Every number of the economy, in one place. The curve: a plot of the first ring yields about 11
/// fish a cycle of about 20 s, so the start earns some 20 gold a minute; each step outwards yields
/// fish worth twice as much, and each price asks a little more than twice the one before, so every
/// purchase takes a little longer than the one before it while income keeps growing. A first session
/// of about ten minutes goes: two plots of the first ring at once, the first mop upgrade within two
/// or three minutes, the first drill upgrade and a plot of the second ring by about five, the first
/// employee by about eight.
/// </summary>
public static class EconomyTuning
{
    /// <summary>Buys two plots of the first ring at once.</summary>
    public const int StartingGold = 50;

    /// <summary>Plot prices by steps from the centre; triangular numbers, so they pay off in portions shrinking by one down to 1.</summary>
    public static readonly int[] PlotPrices = [0, 21, 55, 120, 253];

    /// <summary>
    /// Price of the upgrade from each level; the top level's entry is never asked, since nothing
    /// comes after it. The mop comes first: it is the cheapest, and sweeping is most of a cycle.
    /// </summary>
    public static readonly int[] MopCosts = [30, 90, 240, 600, 0];

    /// <summary>Drilling is the shorter part of a cycle, so the drill asks more.</summary>
    public static readonly int[] DrillCosts = [50, 140, 360, 900, 0];

    /// <summary>Seconds between two batches while the fisherman stands in the main shop.</summary>
    public const float ExchangeCooldown = 0.3f;

    /// <summary>
    /// The exchanges of the main shop, rarest fish first, since the first one the player can pay is
    /// always the one taken: batches of 5 fish, each kind worth twice the one before.
    /// </summary>
    public static MainShopBrain.CurrencyConversionData[] Exchanges() =>
    [
        new(new Vector2Int(5, 12), CurrencyType.FISH_2, CurrencyType.GOLD),
        new(new Vector2Int(5, 6), CurrencyType.FISH_1, CurrencyType.GOLD),
        new(new Vector2Int(5, 3), CurrencyType.FISH_0, CurrencyType.GOLD),
    ];

    /// <summary>
    /// Hiring (entry 0) and the upgrades of one employee, for each slot; the top level's entry is
    /// never asked. About eight minutes of the first session's income for the first hire.
    /// </summary>
    public static readonly int[] EmployeeCosts = [250, 600, 1200, 0];
}
