using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;
using VantorLibrary.VCurrency;

/// <summary>
/// The saved state of one plot: whether it is bought or may be paid for, the price still to pay
/// and the neighbours its purchase makes reachable. The plot binds to it when it starts.
/// </summary>
public class LandBrain : JSONSerializableDataAsset
{
    [Progress] public bool isUnlocked;
    [Progress] public bool isReachable;

    /// <summary>The price still to pay; always paid in gold, whatever its type says.</summary>
    public Currency currency = new(CurrencyType.GOLD, 0);

    public LandBrain[] reachable = [];

    /// <summary>The price it is put up for, which the pad's fill counts against; a retune changes it while nothing is paid.</summary>
    public int fullPrice;

    /// <summary>Its full price in the builds whose saves did not note it; 0 when not known. Not saved.</summary>
    public int FormerPrice { get; set; }

    /// <summary>After every payment.</summary>
    public event Action? OnUpdate;

    /// <summary>Tells the bound plot to become reachable (true) or unreachable (false).</summary>
    public event Action<bool>? OnReachable;

    public virtual void Initializing(Land land)
    {
        OnUpdate += land.OnUpdate;
        OnReachable += land.SetReachable;
        land.Open(isUnlocked);
        land.SetReachableOnInitialize(isReachable);
    }

    public virtual void Completion(Land land)
    {
        OnUpdate -= land.OnUpdate;
        OnReachable -= land.SetReachable;
    }

    /// <summary>Only neighbours whose plot is bound hear it; the others keep their flag.</summary>
    public virtual void TickReachables(bool state)
    {
        foreach (var neighbour in reachable)
        {
            if (neighbour != null && neighbour.isReachable != state)
            {
                neighbour.OnReachable?.Invoke(state);
            }
        }
    }

    /// <summary>Books a paid portion; the bound plot shows the new price and opens when it reaches 0.</summary>
    public virtual void Pay(int amount)
    {
        currency.Remove(amount);
        OnUpdate?.Invoke();
        isUnlocked = currency.Count <= 0;
        if (isUnlocked)
        {
            TickReachables(true);
        }
    }

    /// <summary>
    /// A price below zero is paid in full, and a plot with nothing left to pay is bought, or it would never
    /// open. From another version's save, a plot nobody paid into yet is put up at today's price, and
    /// one paid into keeps what is left to pay, counted against the price it was put up for then.
    /// </summary>
    protected override void CheckLoadedValues(SavedValueCheck check)
    {
        check.NotNegative(currency, "the price still to pay");
        check.Clamp(ref fullPrice, 0, int.MaxValue, "the full price");
        if (check.OtherVersion<LandBrain>() is { } saved && !isUnlocked)
        {
            var putUpFor = saved.fullPrice > 0 ? saved.fullPrice : FormerPrice;
            if (putUpFor > 0 && currency.Count == putUpFor)
            {
                currency.Add(fullPrice - currency.Count);
            }
            else if (putUpFor > 0)
            {
                fullPrice = putUpFor;
            }
        }

        if (currency.Count == 0 && !isUnlocked)
        {
            check.Note("nothing was left to pay but the plot was not bought, now it is");
            isUnlocked = true;
        }

        check.DropNulls(ref reachable, "the neighbour list");
    }
}
