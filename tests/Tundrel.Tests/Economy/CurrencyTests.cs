/*
 * Tests a single Currency: how its count changes, when OnUpdate is raised and what Spend and
 * IsBigger accept. Watched supplies a currency with a listener that notes the count at each
 * notification, which shows both how many were raised and that the value was already stored.
 */
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class CurrencyTests
{
    private static (Currency currency, List<int> seen) Watched(int count)
    {
        var currency = new Currency(CurrencyType.FISH_1, count);
        var seen = new List<int>();
        currency.OnUpdate += () => seen.Add(currency.Count);
        return (currency, seen);
    }

    [Fact]
    public void Every_real_change_raises_one_notification_after_the_value_is_stored()
    {
        var (currency, seen) = Watched(10);
        var order = new List<string>();
        currency.OnUpdate += () => order.Add("second");

        currency.Add(5);
        currency.Remove(20);
        currency.Add(0);
        currency.Remove(0);

        // 10 + 5 = 15 and 15 - 20 = -5; adding or removing 0 raises nothing.
        Assert.Equal([15, -5], seen);
        Assert.Equal(2, order.Count);
        Assert.Equal(-5, currency.Count);
        Assert.Equal(CurrencyType.FISH_1, currency.Type);
    }

    /// <summary>
    /// The last row spends a negative amount: -3 covers -5, and -3 + 5 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 11, false, 10)]
    [InlineData(10, 0, true, 10)]
    [InlineData(0, 0, true, 0)]
    [InlineData(-3, -5, true, 2)]
    public void Spend_pays_only_what_the_count_covers(int count, int amount, bool paid, int left)
    {
        var (currency, seen) = Watched(count);
        // Starts as the opposite of the expected answer, so Spend must write it in both outcomes.
        var result = !paid;

        currency.Spend(amount, ref result);

        Assert.Equal(paid, result);
        Assert.Equal(left, currency.Count);
        // An unchanged count, from a refusal or a spend of 0, must raise no notification.
        Assert.Equal(left == count ? [] : new[] { left }, seen);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(-1, 0, false)]
    public void IsBigger_means_greater_or_equal(int count, int than, bool expected) =>
        Assert.Equal(expected, new Currency(CurrencyType.GOLD, count).IsBigger(than));
}
