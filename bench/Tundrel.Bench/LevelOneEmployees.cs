using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>The employee slots of the loaded Level 1: their plots bought, and their employees hired.</summary>
internal static class LevelOneEmployees
{
    private static SceneObject Root(string name) => Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == name);

    public static int Slots => EmployeeContent.PlotsOf(1).Length;

    /// <summary>Buys every slot's plot as standing on it would, so both sides of a comparison show the same lake.</summary>
    public static void BuyPlots(Action tick)
    {
        foreach (var (column, row) in EmployeeContent.PlotsOf(1))
        {
            var plot = Root("Plots").FindChild($"Plot {column}_{row}")!.GetComponent<IceLand>()!;
            CurrencyManager.Instance!.Add(plot.Price, CurrencyType.GOLD);
            for (var i = 0; i < 600 && plot.Price > 0; i++)
            {
                plot.OnPaying();
                tick();
            }
        }

        for (var i = 0; i < 120; i++)
        {
            tick(); // the plots' pop settles
        }
    }

    /// <summary>Hires every slot through its cell, with the gold it costs.</summary>
    public static void HireAll()
    {
        var shop = Root(EmployeeStand.Name).GetComponent<EmployeeShop>()!;
        foreach (var slot in shop.slots)
        {
            CurrencyManager.Instance!.Add(slot.Brain.Cost, CurrencyType.GOLD);
            slot.Cell.Click();
        }
    }
}
