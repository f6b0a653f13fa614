using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>Shaped like a plot's saved data: flags, a price and the neighbours it opens.</summary>
public sealed class BenchPlotData : JSONSerializableDataAsset
{
    public bool isUnlocked;
    public bool isReachable;
    public Currency currency = new(CurrencyType.GOLD, 250);
    public BenchPlotData[] reachable = [];
}
