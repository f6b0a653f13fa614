using Tundrel.Engine;

namespace VantorGames.Tundrel.Bot;

/// <summary>What a shop cell shows: its title, and its price unless it is maxed.</summary>
public static class CellReading
{
    /// <summary>The gold that surely buys the cell's offer; null at its last level or without a price.</summary>
    public static int? Price(ShopCell cell)
    {
        if (!cell.IsAlive() || cell.Button is { Interactable: false })
        {
            return null;
        }

        return PriceText.Covering(cell.priceText?.Text, App.PlayerCulture);
    }

    public static string Title(ShopCell cell) => cell.titleText?.Text is { Length: > 0 } title ? title : cell.Name;
}
