using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>One kind of fish: what one fish is worth, its picture and what it is made from.</summary>
public class FishData : DataAsset
{
    public Currency currency = new(CurrencyType.FISH_0, 1);
    public UITexture? sprite;
    public Template? fishTemplate;

    /// <summary>Books one fish to the player.</summary>
    public void Claim() => CurrencyManager.Instance?.Add(currency.Count, currency.Type);
}
