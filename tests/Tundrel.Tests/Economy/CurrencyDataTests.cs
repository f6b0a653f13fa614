/*
 * Pins how CurrencyData finds an entry: the enum value serves as an index into its list, and the
 * type stored in the entry is not consulted. The tests cover a default purse, a list in a
 * different order and a list that is too short.
 */
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class CurrencyDataTests
{
    [Fact]
    public void A_new_purse_holds_five_empty_entries_looked_up_by_position()
    {
        var data = new CurrencyData();

        Assert.Equal([0, 0, 0, 0], Enum.GetValues<CurrencyType>().Select(t => data.GetCurrency(t).Count));
        Assert.Equal((CurrencyType)4, data.GetCurrency((CurrencyType)4).Type);
        Assert.Same(data.GetCurrency(CurrencyType.FISH_1), data.GetCurrency(CurrencyType.FISH_1));
    }

    [Fact]
    public void Lookup_goes_by_position_not_by_the_entry_type()
    {
        // GOLD is 0 and FISH_0 is 1, so they get the first and second entries whatever types those
        // carry.
        var data = new CurrencyData(new Currency(CurrencyType.FISH_2, 9), new Currency(CurrencyType.GOLD, 4));

        Assert.Equal(9, data.GetCurrency(CurrencyType.GOLD).Count);
        Assert.Equal(4, data.GetCurrency(CurrencyType.FISH_0).Count);
    }

    [Fact]
    public void A_type_beyond_a_short_list_gets_an_empty_entry_that_lasts()
    {
        var data = new CurrencyData(new Currency(CurrencyType.GOLD, 1));

        // The list has one entry and FISH_2 is index 3; the second lookup must return the entry
        // that received the 6.
        data.GetCurrency(CurrencyType.FISH_2).Add(6);

        Assert.Equal(6, data.GetCurrency(CurrencyType.FISH_2).Count);
        Assert.Equal(CurrencyType.FISH_2, data.GetCurrency(CurrencyType.FISH_2).Type);
        Assert.Equal(1, data.GetCurrency(CurrencyType.GOLD).Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetCurrency((CurrencyType)(-1)));
    }
}
