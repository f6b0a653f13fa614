using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>The shipped currency assets: the player's purse and the manager that all code pays through.</summary>
public static class EconomyContent
{
    public const string CurrencyDataName = "CurrencyData";
    public const string CurrencyManagerName = "CurrencyManager";

    /// <summary>Enough for the first plots; fish are only caught.</summary>
    public const int StartingGold = 50;

    public static void Register()
    {
        Assets.Register(CurrencyDataName, () => new CurrencyData(
            new Currency(CurrencyType.GOLD, StartingGold),
            new Currency(CurrencyType.FISH_0, 0),
            new Currency(CurrencyType.FISH_1, 0),
            new Currency(CurrencyType.FISH_2, 0)));
        Assets.Register(CurrencyManagerName, () => new CurrencyManager(Assets.Load<CurrencyData>(CurrencyDataName)!));
    }

    /// <summary>The assets of this content that the persistent scene's serializer loads and saves.</summary>
    public static JSONSerializableDataAsset[] SavedAssets() => [Assets.Load<CurrencyData>(CurrencyDataName)!];
}
