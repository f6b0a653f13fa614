/*
 * Checks the short text of currency amounts, first over the range of int and then under several
 * player cultures. The first test calls GetCurrencyText directly; the second needs a TestRun
 * around the call, because the culture comes from the runtime's options.
 */
using System.Globalization;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class CurrencyTextTests
{
    /// <summary>
    /// Shortening starts at 900, nine tenths of the next unit: 900 / 1000 gives 0.90k. Whole units
    /// drop their decimals, rounding can reach the next unit (999 gives 1.00k), and negative
    /// amounts stay in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(899, "899")]
    [InlineData(900, "0.90k")]
    [InlineData(950, "0.95k")]
    [InlineData(999, "1.00k")]
    [InlineData(1000, "1k")]
    [InlineData(1500, "1.50k")]
    [InlineData(123456, "123.46k")]
    [InlineData(899999, "900.00k")]
    [InlineData(999999, "1.00M")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2.50M")]
    [InlineData(1000000000, "1B")]
    [InlineData(int.MaxValue, "2.15B")]
    [InlineData(-5, "-5")]
    [InlineData(-1500, "-1500")]
    [InlineData(-123456789, "-123456789")]
    public void Amounts_show_in_their_short_form(int value, string text) =>
        Assert.Equal(text, CurrencyManager.GetCurrencyText(value));

    [Theory]
    [InlineData("de-DE", 1500, "1,50k")]
    [InlineData("de-DE", 123456, "123,46k")]
    [InlineData("de-DE", 1000, "1k")]
    [InlineData("de-DE", 899, "899")]
    [InlineData("fr-FR", 2500000, "2,50M")]
    [InlineData("en-US", 1500, "1.50k")]
    [InlineData("", 1500, "1.50k")]
    public void The_number_text_follows_the_players_culture(string culture, int value, string text)
    {
        using var run = new TestRun(options: new RuntimeOptions { PlayerCulture = CultureInfo.GetCultureInfo(culture) });

        Assert.Equal(text, CurrencyManager.GetCurrencyText(value));
    }
}
