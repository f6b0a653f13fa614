using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Every number of the economy, in one place. The curve: a whole catch (sweep, drill, collect)
/// takes the player about 25 s at the start and yields 11 fish, and he is the bottleneck, so the
/// first ring brings some 25 fish, about 20 gold, a minute. Every two rings outwards the fish are
/// worth twice as much, and prices grow faster than that, so each purchase takes a little longer
/// than the one before while income keeps growing. A first session of about ten minutes goes: two
/// plots of the first ring at once, the first mop upgrade within two minutes, the first drill
/// upgrade by about four, the first employee later.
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
        new(new Vector2Int(5, 16), CurrencyType.FISH_2, CurrencyType.GOLD),
        new(new Vector2Int(5, 8), CurrencyType.FISH_1, CurrencyType.GOLD),
        new(new Vector2Int(5, 4), CurrencyType.FISH_0, CurrencyType.GOLD),
    ];

    /// <summary>
    /// Hiring (entry 0) and the upgrades of one employee, the same for each slot; the top level's
    /// entry is never asked. The first hire comes once both tools are upgraded and a plot of the
    /// second ring works; each further level asks well over twice the one before.
    /// </summary>
    public static readonly int[] EmployeeCosts = [250, 600, 1200, 0];
}
