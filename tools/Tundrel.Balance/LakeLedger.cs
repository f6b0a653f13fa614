using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace Tundrel.Balance;

/// <summary>
/// Reads the economy off the running game: the counters and the saved plots, tool levels and
/// employees of the lake being played. It also listens to the counters so that gold earned and fish caught add up every gain,
/// spent or sold since.
/// </summary>
public sealed class LakeLedger : IDisposable
{
    private static readonly CurrencyType[] FishKinds = [CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2];

    private readonly MopData mop = Assets.Load<MopData>(FishingContent.MopDataName)!;
    private readonly DrillerData drill = Assets.Load<DrillerData>(FishingContent.DrillerDataName)!;
    private readonly List<(Currency Currency, Action Listener)> listening = new();
    private int goldEarned;
    private readonly int[] caught = new int[3];

    /// <param name="before">The last sample of an earlier start of the game, whose totals go on from there.</param>
    public LakeLedger(BalanceSample? before = null)
    {
        if (before is { } b)
        {
            goldEarned = b.GoldEarned;
            (caught[0], caught[1], caught[2]) = (b.Caught0, b.Caught1, b.Caught2);
        }

        var purse = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
        Listen(purse.GetCurrency(CurrencyType.GOLD), gain => goldEarned += gain);
        for (var k = 0; k < FishKinds.Length; k++)
        {
            var kind = k;
            Listen(purse.GetCurrency(FishKinds[kind]), gain => caught[kind] += gain);
        }
    }

    public BalanceSample Read(int minute)
    {
        var money = CurrencyManager.Instance!;
        // Without a level manager in the scene, lake 1 is read.
        var lake = Scenes.FindFirst<LevelManager>()?.WillBeLoadLevelScene ?? 1;
        var bought = 0;
        foreach (var plot in PlotBrains.Of(lake))
        {
            bought += plot is { isUnlocked: true } ? 1 : 0;
        }

        var hired = 0;
        foreach (var employee in EmployeeContent.Of(lake))
        {
            hired += employee.Level > 0 ? 1 : 0;
        }

        // All the arguments are ints matched by position, so a swapped pair would still compile
        // and mislabel the figures.
        return new BalanceSample(
            minute,
            money.GetCount(CurrencyType.GOLD),
            goldEarned,
            money.GetCount(CurrencyType.FISH_0),
            money.GetCount(CurrencyType.FISH_1),
            money.GetCount(CurrencyType.FISH_2),
            caught[0],
            caught[1],
            caught[2],
            bought,
            drill.Level,
            mop.Level,
            hired,
            LevelManager.Level);
    }

    public void Dispose()
    {
        foreach (var (currency, listener) in listening)
        {
            currency.OnUpdate -= listener;
        }

        listening.Clear();
    }

    private void Listen(Currency currency, Action<int> gained)
    {
        // The count at subscription is the baseline, so a starting balance is not earned. From 10,
        // the counts 15, 3 and 8 add 5, nothing and 5.
        var last = currency.Count;
        void Listener()
        {
            if (currency.Count > last)
            {
                gained(currency.Count - last);
            }

            // Updated on falls too, or the climb back after spending would not count as a gain.
            last = currency.Count;
        }

        currency.OnUpdate += Listener;
        // Dispose needs this same delegate instance to unsubscribe.
        listening.Add((currency, Listener));
    }
}
