using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>The shipped currency assets: the player's purse, the manager that all code pays through, and the main shop's exchanges.</summary>
public static class EconomyContent
{
    public const string CurrencyDataName = "CurrencyData";
    public const string CurrencyManagerName = "CurrencyManager";
    public const string MainShopBrainName = "MainShopBrain";

    public static void Register()
    {
        Assets.Register(CurrencyDataName, () => new CurrencyData(
            new Currency(CurrencyType.GOLD, EconomyTuning.StartingGold),
            new Currency(CurrencyType.FISH_0, 0),
            new Currency(CurrencyType.FISH_1, 0),
            new Currency(CurrencyType.FISH_2, 0)));
        Assets.Register(CurrencyManagerName, () => new CurrencyManager(Assets.Load<CurrencyData>(CurrencyDataName)!));
        Assets.Register(MainShopBrainName, () => new MainShopBrain
        {
            cooldown = EconomyTuning.ExchangeCooldown,
            conversions = EconomyTuning.Exchanges(),
        });
    }

    public static MainShopBrain MainShop => Assets.Load<MainShopBrain>(MainShopBrainName)!;

    /// <summary>The assets of this content that the persistent scene's serializer loads and saves.</summary>
    public static JSONSerializableDataAsset[] SavedAssets() => [Assets.Load<CurrencyData>(CurrencyDataName)!];
}
