using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Every number of the economy, in one place. The curve: a whole catch (sweep, drill, collect)
/// takes the player about 25 s at the start and yields 11 fish, and he is the bottleneck, so the
/// first plots bring some 40 fish, about 40 gold, a minute. Every two rings outwards the fish are
/// worth twice as much, and prices grow faster than that, so each purchase takes a little longer
/// than the one before while income keeps growing. A first session of about ten minutes goes: the
/// plots on the way to the shops at once, the first mop upgrade by about four minutes, the first
/// drill upgrade by five, the first employee by about eleven and the other two soon after.
/// </summary>
public static class EconomyTuning
{
    /// <summary>Buys two plots of the first ring at once.</summary>
    public const int StartingGold = 50;

    /// <summary>
    /// Plot prices by steps from the centre; triangular numbers, so they pay off in portions shrinking
    /// by one down to 1. Saves of the first lake keep their plots' prices, so these stay as they are.
    /// </summary>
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
        new(new Vector2Int(5, 20), CurrencyType.FISH_2, CurrencyType.GOLD),
        new(new Vector2Int(5, 10), CurrencyType.FISH_1, CurrencyType.GOLD),
        new(new Vector2Int(5, 5), CurrencyType.FISH_0, CurrencyType.GOLD),
    ];

    /// <summary>
    /// Hiring (entry 0) and the upgrades of one employee, the same for each slot; the top level's
    /// entry is never asked. The first hire comes soon after the first two tool upgrades, within a
    /// first session; each further level asks well over twice the one before.
    /// </summary>
    public static readonly int[] EmployeeCosts = [120, 400, 1000, 0];

    /// <summary>
    /// Hours of the game being closed that the employees work: a night's sleep. Longer away pays no
    /// more, so leaving the game closed for days is no way round playing it.
    /// </summary>
    public const int MaxHoursAway = 8;
}
