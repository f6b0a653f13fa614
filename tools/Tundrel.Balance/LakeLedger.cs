using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Balance;

/// <summary>Reads the economy off the running game: the counters and the saved plots, tool levels and employees.</summary>
public sealed class LakeLedger
{
    private const int LAKE = 1;

    private readonly MopData mop = Assets.Load<MopData>(FishingContent.MopDataName)!;
    private readonly DrillerData drill = Assets.Load<DrillerData>(FishingContent.DrillerDataName)!;
    private readonly EmployeeBrain[] employees = EmployeeContent.Of(LAKE);
    private readonly IceLandBrain[,] plots = PlotBrains.Of(LAKE);

    public BalanceSample Read(int minute)
    {
        var money = CurrencyManager.Instance!;
        var bought = 0;
        foreach (var plot in plots)
        {
            bought += plot.isUnlocked ? 1 : 0;
        }

        var hired = 0;
        foreach (var employee in employees)
        {
            hired += employee.IsHired ? 1 : 0;
        }

        return new BalanceSample(
            minute,
            money.GetCount(CurrencyType.GOLD),
            money.GetCount(CurrencyType.FISH_0),
            money.GetCount(CurrencyType.FISH_1),
            money.GetCount(CurrencyType.FISH_2),
            bought,
            drill.Level,
            mop.Level,
            hired);
    }
}
