using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>A save cut short by a crash, as the next start finds it on disk.</summary>
public class InterruptedSaveTests
{
    // A process id no running process has: the save was cut short by a crash.
    private const int GonePid = int.MaxValue;

    private static void Boot()
    {
        EconomyContent.Register();
        Assets.Register("Plot", () => new IceLandBrain { currency = new Currency(CurrencyType.GOLD, 40), isReachable = true });
    }

    private static CurrencyData Purse => Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
    private static IceLandBrain Plot => Assets.Load<IceLandBrain>("Plot")!;

    private static string PurseText(int gold) => $"{{\"Currencies\":[{{\"count\":{gold},\"type\":0}}]}}";

    private static string PlotText(int price) =>
        $"{{\"isUnlocked\":false,\"isReachable\":true,\"currency\":{{\"count\":{price},\"type\":0}},\"reachable\":[]}}";

    /// <summary>The old save on disk (50 gold, 40 to pay), and the new one (30 gold, 20 to pay) staged beside it, half renamed.</summary>
    private static void CutShort(TestRun run, bool recorded)
    {
        Directory.CreateDirectory(run.SaveDirectory);
        File.WriteAllText(run.SaveFile("CurrencyData"), PurseText(30)); // renamed before the crash
        File.WriteAllText(run.SaveFile("Plot"), PlotText(40));
        File.WriteAllText(Path.Combine(run.SaveDirectory, $".Plot.json.{GonePid}.tmp"), PlotText(20));
        if (recorded)
        {
            File.WriteAllText(Path.Combine(run.SaveDirectory, $".save-{GonePid}.commit"), "[\"CurrencyData.json\",\"Plot.json\"]");
        }
    }

    [Fact]
    public void A_save_whose_record_was_written_is_finished_before_anything_loads()
    {
        using var run = new TestRun(Boot);
        CutShort(run, recorded: true);

        SaveScene.Open(Purse, Plot);

        Assert.Equal((30, 20), (CurrencyManager.Instance!.GetCount(CurrencyType.GOLD), Plot.currency.Count));
        Assert.Equal(["CurrencyData.json", "Plot.json", "Plot.json.bak"], Directory.GetFiles(run.SaveDirectory).Select(Path.GetFileName).Order());
        Assert.Empty(run.Log.Warnings);
        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains(run.DataDirectory)); // the finish is told
    }

    [Fact]
    public void New_files_without_a_record_are_removed_and_the_previous_save_loads()
    {
        using var run = new TestRun(Boot);
        CutShort(run, recorded: false);
        File.WriteAllText(run.SaveFile("CurrencyData"), PurseText(50)); // no rename happens before the record

        SaveScene.Open(Purse, Plot);

        Assert.Equal((50, 40), (CurrencyManager.Instance!.GetCount(CurrencyType.GOLD), Plot.currency.Count));
        Assert.Equal(["CurrencyData.json", "Plot.json"], Directory.GetFiles(run.SaveDirectory).Select(Path.GetFileName).Order());
        Assert.Empty(run.Log.Warnings);
    }
}
