using Tundrel.Engine;

namespace VantorLibrary.VCurrency;

/// <summary>The one entry point for adding, spending, converting and reading the player's currencies.</summary>
public sealed class CurrencyManager : SingletonDataAsset<CurrencyManager>
{
    private static readonly string[] Suffixes = BuildSuffixes();

    private readonly CurrencyData data;

    public CurrencyManager(CurrencyData data) => this.data = data;

    /// <summary>Pays amount if the count covers it; result, if given, hears whether it was paid.</summary>
    public void Spend(int amount, CurrencyType currency, Action<bool>? result = null)
    {
        var paid = false;
        data.GetCurrency(currency).Spend(amount, ref paid);
        result?.Invoke(paid);
    }

    public void Add(int amount, CurrencyType currency) => data.GetCurrency(currency).Add(amount);

    /// <summary>Takes amount off without any check; the count may go negative.</summary>
    public void Remove(int amount, CurrencyType currency) => data.GetCurrency(currency).Remove(amount);

    public bool IsThereMore(int amount, CurrencyType currency) => data.GetCurrency(currency).IsBigger(amount);

    public int GetCount(CurrencyType currency) => data.GetCurrency(currency).Count;

    /// <summary>Exchanges one batch: conversionX of x for conversionY of y, if x covers it.</summary>
    public bool Convert(int conversionX, int conversionY, CurrencyType x, CurrencyType y)
    {
        var from = data.GetCurrency(x);
        if (from.Count < conversionX)
        {
            return false;
        }

        from.Remove(conversionX);
        data.GetCurrency(y).Add(conversionY);
        return true;
    }

    /// <summary>Exchanges all of x at rate; the fraction cut off is used up too.</summary>
    public void Convert(float rate, CurrencyType x, CurrencyType y, ref int conversion)
    {
        var from = data.GetCurrency(x);
        conversion = (int)(from.Count * rate);
        data.GetCurrency(y).Add(conversion);
        from.Remove(from.Count);
    }

    /// <summary>
    /// Short text of an amount: from 900 on, the next unit ("k", "M", "B"...) with two decimals unless
    /// the reduced number is whole (900 is "0.90k", 1000 is "1k"). Digits and decimal mark follow the
    /// player's culture ("1,50k" in German).
    /// </summary>
    public static string GetCurrencyText(int value)
    {
        float x = value;
        var i = 0;
        while (i < Suffixes.Length && x >= 900f)
        {
            x = x / 100f / 10f;
            i++;
        }

        var culture = App.PlayerCulture;
        if (i == 0)
        {
            // Unreduced amounts keep every digit; a float would round large negative counts.
            return value.ToString(culture);
        }

        var number = x == MathF.Floor(x) ? x.ToString("F0", culture) : x.ToString("F2", culture);
        return number + Suffixes[i];
    }

    private static string[] BuildSuffixes()
    {
        var suffixes = new List<string> { "", "k", "M", "B", "T" };
        foreach (var first in "ab")
        {
            for (var second = 'a'; second <= 'z'; second++)
            {
                suffixes.Add($"{first}{second}");
            }
        }

        return suffixes.ToArray();
    }
}
