/*
 * Sends prices through the game's own formatting and back through the bot's reader, under several
 * player cultures, and checks that the result covers the price without overshooting much. Text
 * that holds no price must give null, not a number.
 */
using System.Globalization;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Bot;

/// <summary>The bot reads shop prices off their text: never less than the price, and at most half a shown digit more.</summary>
public class PriceTextTests
{
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Every_shown_price_reads_back_as_enough_gold_and_barely_more(string culture)
    {
        var player = CultureInfo.GetCultureInfo(culture);
        // The formatter takes no culture argument, so the runtime is given the same one that the
        // reader gets below.
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = TestRun.NewDataDirectory(), PlayerCulture = player });
        int[] prices = [0, 1, 40, 250, 899, 900, 999, 1000, 1004, 1005, 1234, 1500, 2500, 12_345, 899_999, 900_000, 2_500_000, 123_456_789, int.MaxValue];

        foreach (var price in prices)
        {
            var text = CurrencyManager.GetCurrencyText(price);
            var covering = PriceText.Covering(text, player);

            Assert.NotNull(covering);
            // For 1234 the upper bound is about 1242.2; for 0 it is 0. Dividing by 150.0 makes the
            // sum a double, so int.MaxValue does not overflow.
            Assert.InRange(covering!.Value, price, Math.Max(price, price + price / 150.0));
        }
    }

    [Theory]
    [InlineData(ShopCell.MAXED)]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("1.2.3k")]
    public void Text_that_is_no_price_reads_as_none(string? text) => Assert.Null(PriceText.Covering(text, CultureInfo.InvariantCulture));
}
