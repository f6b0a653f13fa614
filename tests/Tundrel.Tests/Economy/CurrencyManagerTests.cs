/*
 * Tests CurrencyManager, which looks up, adds, spends and converts amounts in the registered purse
 * asset. Each test opens its own TestRun first, since both the manager instance and the purse come
 * from the content registered there; the gold balance then starts at 50. Watch records the purse's
 * change notifications as text, so that a test can compare their order and number as well as the
 * final counts.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class CurrencyManagerTests
{
    private static CurrencyManager Manager => CurrencyManager.Instance!;

    private static List<string> Watch(params CurrencyType[] types)
    {
        var seen = new List<string>();
        var data = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
        foreach (var type in types)
        {
            // The count is read back through the manager during the notification, so an entry
            // shows the new value only if it was stored first.
            data.GetCurrency(type).OnUpdate += () => seen.Add($"{type}={Manager.GetCount(type)}");
        }

        return seen;
    }

    [Fact]
    public void The_shipped_manager_is_the_registered_asset_over_the_saved_purse()
    {
        using var run = new TestRun(EconomyContent.Register);

        Assert.Same(Assets.Load<CurrencyManager>("CurrencyManager"), CurrencyManager.Instance);
        Assert.Equal([50, 0, 0, 0], Enum.GetValues<CurrencyType>().Select(Manager.GetCount));
        Manager.Add(3, CurrencyType.FISH_0);
        // Read from the purse asset and not through the manager, to prove that both use the same
        // data.
        Assert.Equal(3, Assets.Load<CurrencyData>("CurrencyData")!.GetCurrency(CurrencyType.FISH_0).Count);
    }

    [Fact]
    public void Spend_calls_back_after_the_count_changed_and_a_refused_spend_changes_nothing()
    {
        using var run = new TestRun(EconomyContent.Register);
        var seen = Watch(CurrencyType.GOLD);

        Manager.Spend(20, CurrencyType.GOLD, paid => seen.Add($"paid {paid}"));
        // 50 - 20 leaves 30, so 31 is refused: the callback gets False and no GOLD entry appears.
        // The next spend takes exactly 30 and works without a callback.
        Manager.Spend(31, CurrencyType.GOLD, paid => seen.Add($"paid {paid}"));
        Manager.Spend(30, CurrencyType.GOLD);

        Assert.Equal(["GOLD=30", "paid True", "paid False", "GOLD=0"], seen);
    }

    [Fact]
    public void Remove_has_no_floor_and_IsThereMore_compares_greater_or_equal()
    {
        using var run = new TestRun(EconomyContent.Register);

        Assert.True(Manager.IsThereMore(50, CurrencyType.GOLD));
        Assert.False(Manager.IsThereMore(51, CurrencyType.GOLD));
        // Unlike Spend, Remove does not check the balance: 50 - 55 gives -5.
        Manager.Remove(55, CurrencyType.GOLD);
        Assert.Equal(-5, Manager.GetCount(CurrencyType.GOLD));
        Assert.Equal("-5", CurrencyManager.GetCurrencyText(Manager.GetCount(CurrencyType.GOLD)));
    }

    [Fact]
    public void A_batch_conversion_needs_the_whole_batch()
    {
        using var run = new TestRun(EconomyContent.Register);
        Manager.Add(12, CurrencyType.FISH_0);
        // Watching starts after the Add, so the list holds the conversion's changes alone.
        var seen = Watch(CurrencyType.FISH_0, CurrencyType.GOLD);

        Assert.True(Manager.Convert(10, 4, CurrencyType.FISH_0, CurrencyType.GOLD));
        // The first batch leaves 12 - 10 = 2 fish and 50 + 4 = 54 gold. Two fish do not make a
        // batch of ten, so the second call returns false and notifies nobody.
        Assert.False(Manager.Convert(10, 4, CurrencyType.FISH_0, CurrencyType.GOLD));

        Assert.Equal(["FISH_0=2", "GOLD=54"], seen);
    }

    /// <summary>
    /// 7 × 0.5 = 3.5 gives 3, and 3 × 0.1 = 0.3 gives 0; the fish are used up even when the gain is
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 0.5f, 3)]
    [InlineData(10, 2.5f, 25)]
    [InlineData(3, 0.1f, 0)]
    public void A_rate_conversion_uses_up_all_of_x_and_truncates_the_gain(int fish, float rate, int gained)
    {
        using var run = new TestRun(EconomyContent.Register);
        Manager.Add(fish, CurrencyType.FISH_2);
        // Starts at a value no row expects, so a conversion that never writes its result is
        // caught, also where the gain is 0.
        var conversion = -1;

        Manager.Convert(rate, CurrencyType.FISH_2, CurrencyType.GOLD, ref conversion);

        Assert.Equal(gained, conversion);
        Assert.Equal(50 + gained, Manager.GetCount(CurrencyType.GOLD));
        Assert.Equal(0, Manager.GetCount(CurrencyType.FISH_2));
    }

    [Fact]
    public void A_rate_conversion_of_nothing_raises_nothing()
    {
        using var run = new TestRun(EconomyContent.Register);
        var seen = Watch(CurrencyType.FISH_1, CurrencyType.GOLD);
        var conversion = -1;

        Manager.Convert(3f, CurrencyType.FISH_1, CurrencyType.GOLD, ref conversion);

        Assert.Equal(0, conversion);
        // Zero fish change neither balance, so neither currency may notify.
        Assert.Empty(seen);
    }
}
