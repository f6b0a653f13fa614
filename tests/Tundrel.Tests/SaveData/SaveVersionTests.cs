/*
 * Puts hand-written saves of older, newer and current versions before the loader and checks which
 * values come from the file and which stay as the build ships them. The tests start a TestRun with
 * Boot, write their files into the run's save directory and only then call SaveScene.Open, because
 * opening the scene is what loads them. Results are read from the asset objects the serializer
 * filled, found again by name through Assets. Describe turns an asset into text so that whole
 * states can be compared across a load.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>A save made by another version of the game keeps the player's progress and takes this build's tuning.</summary>
public class SaveVersionTests
{
    /// <summary>
    /// Column 2, row 1 of the plots that Boot sets up with the number 1. The name serves both as
    /// the asset key and as the name of the save file.
    /// </summary>
    private static readonly string Plot = PlotBrains.NameOf(1, 2, 1);
    private static readonly string Worker = EmployeeContent.NameOf(1, 0);

    /// <summary>
    /// Handed to TestRun instead of being called by the tests, so the content is registered again
    /// after a Restart.
    /// </summary>
    private static void Boot()
    {
        EconomyContent.Register();
        FishingContent.Register();
        // The results of this call and the next are dropped: the tests reach the plots and workers
        // by name through Assets.Load.
        PlotBrains.Of(1);
        EmployeeContent.Of(1);
    }

    /// <summary>
    /// Looks the assets up on each call, so after a Restart it gives the objects of the new run and
    /// not those of the old one.
    /// </summary>
    private static JSONSerializableDataAsset[] Saved() =>
    [
        Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!, FishingContent.Mop, FishingContent.Driller, FishingContent.Holes,
        Assets.Load<IceLandBrain>(Plot)!, Assets.Load<EmployeeBrain>(Worker)!,
    ];

    /// <summary>Files as the builds before versions wrote them, from a game with other prices, sizes and timings.</summary>
    private static void WriteOlderSave(TestRun run)
    {
        // File.WriteAllText does not create missing folders, and the game makes this one only when
        // it first saves.
        Directory.CreateDirectory(run.SaveDirectory);
        // The first entry claims type 3, as the fourth does, and there is a fifth entry. The
        // counts must therefore land by position: 777 on gold, then 5, 6 and 7 on the fish.
        File.WriteAllText(run.SaveFile("CurrencyData"),
            "{\"Currencies\":[{\"count\":777,\"type\":3},{\"count\":5,\"type\":1},{\"count\":6,\"type\":2},{\"count\":7,\"type\":3},{\"count\":8,\"type\":4}]}");
        File.WriteAllText(run.SaveFile(FishingContent.MopDataName),
            "{\"title\":\"Old mop\",\"description\":\"old\",\"costs\":[1,2,3,4,5,6],\"level\":3,\"sizes\":[9.0,9.0,9.0,9.0,9.0,9.0]}");
        // Holds tuning and no progress, so a load must leave the hole data exactly as it was.
        File.WriteAllText(run.SaveFile(FishingContent.HoleDataName),
            "{\"cooldown\":20.0,\"lifetime\":40.0,\"cancelTime\":5.0,\"Sizes\":[3.0],\"reloadDelay\":60.0,\"reloadCooldown\":30.0}");
        // The flags and the count of 12 are progress. The currency type and the empty neighbour
        // list are not, and must not replace what the build has.
        File.WriteAllText(run.SaveFile(Plot),
            "{\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":12,\"type\":2},\"reachable\":[]}");
        File.WriteAllText(run.SaveFile(Worker),
            "{\"title\":\"Old Ole\",\"costs\":[1,1,1,1],\"level\":1,\"speed\":9.0,\"idleOffset\":{\"x\":9.0,\"y\":9.0,\"z\":9.0}}");

        // A later build's file, as after going back to this one: its tuning is not this build's either.
        File.WriteAllText(run.SaveFile(FishingContent.DrillerDataName), "{\"saveVersion\":99,\"costs\":[1,1,1,1,1],\"machineSpeed\":99.0,\"level\":2}");
    }

    [Fact]
    public void A_save_of_another_version_keeps_levels_counts_flags_and_prices_to_pay_and_takes_the_shipped_tuning()
    {
        using var run = new TestRun(Boot);
        var plot = Assets.Load<IceLandBrain>(Plot)!;
        var worker = Assets.Load<EmployeeBrain>(Worker)!;
        // Keeps the reference itself, because the check below wants the same list object and not
        // just equal contents.
        var neighbours = plot.reachable;
        // Loading writes into the existing assets, so the shipped state has to be captured before
        // the scene opens.
        var holes = Describe(FishingContent.Holes);
        var (title, speed, offset) = (worker.title, worker.speed, worker.idleOffset);
        WriteOlderSave(run);

        SaveScene.Open(Saved());

        var purse = CurrencyManager.Instance!;
        Assert.Equal([777, 5, 6, 7], new[] { CurrencyType.GOLD, CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2 }.Select(purse.GetCount));
        // The file's type 3 must not reach the asset: only the count is taken from an older save.
        Assert.Equal(CurrencyType.GOLD, Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!.GetCurrency(CurrencyType.GOLD).Type);
        Assert.Equal((3, "Mop"), (FishingContent.Mop.Level, FishingContent.Mop.title));
        Assert.Equal(EconomyTuning.MopCosts, FishingContent.Mop.costs);
        Assert.NotEqual(9f, FishingContent.Mop.Size);
        Assert.Equal(2, FishingContent.Driller.Level);
        Assert.Equal(EconomyTuning.DrillCosts, FishingContent.Driller.costs);
        // 12 comes from the file, while the currency stays GOLD although the file says type 2.
        Assert.Equal((false, true, 12, CurrencyType.GOLD), (plot.isUnlocked, plot.isReachable, plot.currency.Count, plot.currency.Type));
        Assert.Same(neighbours, plot.reachable);
        Assert.Equal((1, title, speed, offset), (worker.Level, worker.title, worker.speed, worker.idleOffset));
        Assert.Equal(holes, Describe(FishingContent.Holes));
        Assert.Empty(run.Warnings);

        // Written again at once in this version, and read back exactly as it is now.
        run.Runtime.RaiseAppPause(true);
        // Taken as text while this run's assets are alive. The Restart below brings fresh assets,
        // so an equal result can only have come through the files.
        var written = Saved().ToDictionary(a => a.Name, Describe);
        Assert.All(Saved(), a => Assert.StartsWith($"{{\"saveVersion\":{JSONSerializableDataAsset.SAVE_VERSION},", File.ReadAllText(run.SaveFile(a.Name))));
        run.Restart();
        SaveScene.Open(Saved());
        Assert.Equal(written, Saved().ToDictionary(a => a.Name, Describe));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_save_from_before_the_retune_takes_today_s_costs_and_prices_and_keeps_levels_gold_and_what_is_left_to_pay()
    {
        using var run = new TestRun(Boot);
        // Plots by column and row: what the file holds, then what is left to pay and what that counts against once loaded.
        var ringTwo = EconomyTuning.StarterPlotPrices[2];
        (int Column, int Row, string File, int Left, int Full)[] plots =
        [
            (3, 3, "\"saveVersion\":2,\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":55,\"type\":0}", ringTwo, ringTwo), // never paid into
            (1, 3, "\"saveVersion\":2,\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":30,\"type\":0}", 30, 55), // paid into
            (3, 1, "\"saveVersion\":99,\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":70,\"type\":0},\"fullPrice\":70", ringTwo, ringTwo),
            (1, 1, "\"saveVersion\":99,\"isUnlocked\":false,\"isReachable\":true,\"currency\":{\"count\":50,\"type\":0},\"fullPrice\":70", 50, 70),
            (2, 1, "\"saveVersion\":2,\"isUnlocked\":true,\"isReachable\":true,\"currency\":{\"count\":0,\"type\":0}", 0, EconomyTuning.StarterPlotPrices[1]),
        ];
        Directory.CreateDirectory(run.SaveDirectory);
        // Version 2 is older than this build's, yet it carries a version key, unlike the files of
        // the test above.
        File.WriteAllText(run.SaveFile("CurrencyData"),
            "{\"saveVersion\":2,\"Currencies\":[{\"count\":777,\"type\":0},{\"count\":5,\"type\":1},{\"count\":6,\"type\":2},{\"count\":7,\"type\":3}]}");
        File.WriteAllText(run.SaveFile(FishingContent.MopDataName), "{\"saveVersion\":2,\"costs\":[30,90,240,600,0],\"level\":3}");
        // Level 3 lies beyond the end of today's cost table, so the load has to bring it down to
        // 1.
        File.WriteAllText(run.SaveFile(Worker), "{\"saveVersion\":2,\"costs\":[120,400,1000,0],\"level\":3,\"speed\":0.8}");
        foreach (var plot in plots)
        {
            File.WriteAllText(run.SaveFile(PlotBrains.NameOf(1, plot.Column, plot.Row)), "{" + plot.File + "}");
        }

        // Keeps the order of the plots table, which lets the checks below compare the two lists
        // entry by entry.
        var brains = plots.Select(p => Assets.Load<IceLandBrain>(PlotBrains.NameOf(1, p.Column, p.Row))!).ToArray();
        SaveScene.Open([Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!, FishingContent.Mop, Assets.Load<EmployeeBrain>(Worker)!, .. brains]);

        Assert.Equal(777, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        Assert.Equal(3, FishingContent.Mop.Level);
        Assert.Equal(EconomyTuning.MopCosts, FishingContent.Mop.costs);
        var worker = Assets.Load<EmployeeBrain>(Worker)!;
        Assert.Equal(1, worker.Level); // hired, at the top of a table with no levels after the hire
        Assert.Equal(EconomyTuning.EmployeeCosts(0), worker.costs);
        // A plot nobody has paid into takes today's price: 55 left in version 2, or 70 left of a
        // fullPrice of 70. A part-paid plot keeps its old terms: 50 left of 70 stays so, and 30
        // left counts against 55 although that file names no full price.
        Assert.Equal(plots.Select(p => (p.Left, p.Full)), brains.Select(b => (b.currency.Count, b.fullPrice)));
        Assert.Equal([false, false, false, false, true], brains.Select(b => b.isUnlocked));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_save_of_this_version_keeps_its_tuning_as_saved()
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        // SavedText.Current makes this a save of the present version. As an older save it would
        // keep the level but lose its title and costs.
        File.WriteAllText(run.SaveFile(FishingContent.MopDataName), SavedText.Current("{\"title\":\"Saved mop\",\"costs\":[1,2,3,4,5],\"level\":3}"));

        SaveScene.Open(FishingContent.Mop);

        // Level is a zero-based index into costs: level 3 in [1,2,3,4,5] costs 4.
        Assert.Equal(("Saved mop", 3, 4), (FishingContent.Mop.title, FishingContent.Mop.Level, FishingContent.Mop.Cost));
    }

    /// <summary>
    /// A string does not change when the asset does, so it can serve as a snapshot taken before a
    /// load.
    /// </summary>
    private static string Describe(JSONSerializableDataAsset asset) => VantorGames.Tundrel.SaveData.SaveJson.Serialize(asset);
}
