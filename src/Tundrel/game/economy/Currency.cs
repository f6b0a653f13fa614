using System.Runtime.Serialization;
using Tundrel.Engine;

namespace VantorLibrary.VCurrency;

/// <summary>An amount of one currency; every real change of the amount raises <see cref="OnUpdate"/> once.</summary>
public sealed class Currency
{
    [Saved, Progress] private int count;
    [Saved] private CurrencyType type;
    private int countBeforeLoad;

    public Currency(CurrencyType type, int count)
    {
        this.type = type;
        this.count = count;
    }

    public event Action? OnUpdate;

    public int Count
    {
        get => count;
        private set
        {
            if (value == count)
            {
                return;
            }

            count = value;
            OnUpdate?.Invoke();
        }
    }

    public CurrencyType Type => type;

    public void Add(int amount) => Count = count + amount;

    /// <summary>No lower bound: the amount may go negative.</summary>
    public void Remove(int amount) => Count = count - amount;

    public bool IsBigger(int than) => count >= than;

    public void Spend(int amount, ref bool result)
    {
        result = count >= amount;
        if (result)
        {
            Count = count - amount;
        }
    }

    // Loading a save writes the field directly; counters still hear of the new amount.
    [OnDeserializing]
    private void BeforeLoad(StreamingContext context) => countBeforeLoad = count;

    [OnDeserialized]
    private void AfterLoad(StreamingContext context)
    {
        if (count != countBeforeLoad)
        {
            OnUpdate?.Invoke();
        }
    }
}
