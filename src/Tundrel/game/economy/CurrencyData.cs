using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

namespace VantorLibrary.VCurrency;

/// <summary>The player's amount of every currency, indexed by the currency type's value.</summary>
public sealed class CurrencyData : JSONSerializableDataAsset
{
    [Saved] private Currency[] Currencies;

    /// <summary>Five empty entries typed 0 to 4; the fifth is never looked up.</summary>
    public CurrencyData()
        : this(new Currency(CurrencyType.GOLD, 0), new Currency(CurrencyType.FISH_0, 0),
            new Currency(CurrencyType.FISH_1, 0), new Currency(CurrencyType.FISH_2, 0), new Currency((CurrencyType)4, 0))
    {
    }

    /// <summary>Entries in type order: GOLD, FISH_0, FISH_1, FISH_2.</summary>
    public CurrencyData(params Currency[] currencies) => Currencies = currencies;

    /// <summary>
    /// The entry of that type's index. A saved file may hold a shorter list than the game needs; the
    /// missing entries are added empty, so a hand-edited save cannot stop the game.
    /// </summary>
    public Currency GetCurrency(CurrencyType currencyType)
    {
        var index = (int)currencyType;
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, "Not a currency type.");
        }

        if (index >= Currencies.Length)
        {
            Array.Resize(ref Currencies, index + 1);
        }

        return Currencies[index] ??= new Currency(currencyType, 0);
    }

    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        for (var i = 0; i < Currencies.Length; i++)
        {
            check.NotNegative(Currencies[i], $"the count of {(CurrencyType)i}");
        }
    }
}
