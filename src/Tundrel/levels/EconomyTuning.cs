using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Every number of the economy, in one place. The curve: alone, a catch (sweep, drill, pick up,
/// sell) takes a newcomer about 25 s and brings 11 fish, 2 gold each, some 50 gold a minute; a hand
/// brings about as much again, and the tools speed him and his hands alike. Things are priced in
/// the order they pay off, so the cheapest thing for sale is always a good next buy and a newcomer
/// who buys what he can afford plays well: on Level 1 the first ring's plots at once, the mop by
/// minute 2, the drill by 3, a first hand by 5 and a second by 8; then the second ring one plot a
/// minute, the drill's and the third hand's turn, the third ring, the tools' third levels, the
/// corners, and the lake is bought out by about minute 42. The later lakes start with the tools
/// carried over and hands hired within minutes, so their plots ask about an hour of that each.
/// </summary>
public static class EconomyTuning
{
    /// <summary>Buys two plots of the first ring at once, or the first mop.</summary>
    public const int StartingGold = 50;

    /// <summary>
    /// Plot prices of Level 1 by steps from the centre: the first ring for the asking, then each ring
    /// dearer than the hands and tools that should come before it. Triangular numbers, so they pay
    /// off in portions shrinking by one down to 1.
    /// </summary>
    public static readonly int[] StarterPlotPrices = [0, 21, 153, 300, 595];

    /// <summary>Level 2's lattice: priced by the longer way round its holes.</summary>
    public static readonly int[] LatticePlotPrices = [0, 120, 280, 520, 880, 1350, 2000];

    /// <summary>Level 3's star of smaller plots.</summary>
    public static readonly int[] StarPlotPrices = [0, 140, 300, 540, 900];

    /// <summary>Level 0's ring, played after Level 3: the longest way round, the dearest far side.</summary>
    public static readonly int[] RingPlotPrices = [0, 120, 260, 460, 700, 1000, 1400, 1900, 2400, 3100];

    /// <summary>
    /// Price of the upgrade from each level; the top level's entry is never asked, since nothing
    /// comes after it. The mop comes first: it is the cheapest, and sweeping is most of a cycle.
    /// </summary>
    public static readonly int[] MopCosts = [40, 140, 350, 800, 0];

    /// <summary>Width of the mop's stroke per level, in metres: a wider one sweeps a plot in fewer passes.</summary>
    public static readonly float[] MopSizes = [0.7f, 0.85f, 1f, 1.15f, 1.3f];

    /// <summary>Drilling is the shorter part of a cycle, so the drill asks more.</summary>
    public static readonly int[] DrillCosts = [60, 180, 450, 1000, 0];

    /// <summary>Seconds of holding the drill for one hole, per level.</summary>
    public static readonly float[] DrillCycles = [2.5f, 2.1f, 1.7f, 1.4f, 1.1f];

    /// <summary>
    /// A hole's size per drill level, which sets its catch: 1 + 5·k fish, k drawn from 3 down to
    /// the size plus 1, so 11 fish up to a size of 2 and 16 from there.
    /// </summary>
    public static readonly float[] HoleSizes = [1f, 1.25f, 1.5f, 2f, 2.5f];

    /// <summary>Seconds after a dig before the plot's snow starts coming back, and how long it takes: a plot's turn.</summary>
    public const float ReloadDelay = 6f;

    public const float ReloadCooldown = 3f;

    /// <summary>Seconds between two batches while the fisherman stands in the main shop.</summary>
    public const float ExchangeCooldown = 0.3f;

    /// <summary>
    /// The exchanges of the main shop, rarest fish first, since the first one the player can pay is
    /// always the one taken: batches of 5 fish, the commonest worth 2 gold a fish, each rarer kind
    /// well over twice the one before, so a plot further out is worth its price.
    /// </summary>
    public static MainShopBrain.CurrencyConversionData[] Exchanges() =>
    [
        new(new Vector2Int(5, 60), CurrencyType.FISH_2, CurrencyType.GOLD),
        new(new Vector2Int(5, 25), CurrencyType.FISH_1, CurrencyType.GOLD),
        new(new Vector2Int(5, 10), CurrencyType.FISH_0, CurrencyType.GOLD),
    ];

    /// <summary>
    /// The hire of each slot's hand, on every lake: the first right after the first two tool upgrades,
    /// the second before the second ring, the third before the third.
    /// </summary>
    public static readonly int[] EmployeeHires = [100, 140, 280];

    /// <summary>A hand's cost table: his hire, and nothing after it, since a hand's level changes nothing of his work.</summary>
    public static int[] EmployeeCosts(int slot) => [EmployeeHires[Math.Min(slot, EmployeeHires.Length - 1)], 0];

    /// <summary>A hired hand's walking speed, as a share of the fisherman's.</summary>
    public const float EmployeeSpeed = 0.8f;

    /// <summary>
    /// Hours of the game being closed that the employees work: a night's sleep. Longer away pays no
    /// more, so leaving the game closed for days is no way round playing it.
    /// </summary>
    public const int MaxHoursAway = 8;

    /// <summary>
    /// Batches of one kind of fish the hut sells at its pace, one per cooldown; a stock of more goes
    /// down to this many in a single exchange, so the catch of a night away takes seconds to sell.
    /// </summary>
    public const int SaleBatchesAtPace = 30;
}
