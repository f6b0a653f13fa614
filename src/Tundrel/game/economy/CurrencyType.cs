/*
 * Numbers the currencies from 0 without gaps, because the values index CurrencyData's saved array.
 */
namespace VantorLibrary.VCurrency;

public enum CurrencyType
{
    GOLD = 0,
    FISH_0 = 1,
    FISH_1 = 2,
    FISH_2 = 3,
}
