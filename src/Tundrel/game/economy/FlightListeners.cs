using VantorLibrary.VCurrency;

/// <summary>
/// How many enabled flight handlers of one direction listen to each currency, so a caller can tell
/// whether a request will fly at all.
/// </summary>
internal sealed class FlightListeners
{
    private readonly int[] counts = new int[Enum.GetValues<CurrencyType>().Length];

    public void Add(CurrencyType currency) => counts[Slot(currency)]++;

    public void Remove(CurrencyType currency) => counts[Slot(currency)]--;

    public bool Any(CurrencyType currency) => counts[Slot(currency)] > 0;

    public void Clear() => Array.Clear(counts);

    private int Slot(CurrencyType currency) => Math.Clamp((int)currency, 0, counts.Length - 1);
}
