/*
 * Boots the whole game on a temporary folder and plays the lakes through it: loading, buying
 * plots, hiring an employee, titles and saving. LakeGame writes the saved level number, if one is
 * given, before booting, and the tests then act on the live scene objects and the shared purse.
 * The folder outlives each LakeGame, so a test can shut one game down, read its files and boot
 * another on the same data. Most tests end by requiring that the folder's log holds no errors.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Lakes;

/// <summary>The four lakes in the shipped game, headless: their plots, their fish and their saves.</summary>
public class LakesGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with a
    /// folder of its own.
    /// </summary>
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Read anew on each use, so it gives the manager of the game now running and not one from an
    /// earlier boot.
    /// </summary>
    private static CurrencyManager Purse => CurrencyManager.Instance!;

    private string SavedFile(string asset) => Path.Combine(folder.Directory, "SO_Data", asset + ".json");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lake_loads_on_its_start_plot_each_plot_yields_its_own_fish_and_every_plot_can_be_bought_in_turn(int lake)
    {
        using var game = new LakeGame(folder, LakeGame.FirstLevelOf(lake));
        var layout = LakeLayouts.Of(lake);
        Assert.Equal([PersistentScene.Name, LakeGame.SceneOf(lake)], Scenes.Loaded.Select(s => s.Name));
        var plots = LakeGame.Plots(lake);
        // Both sides are sorted, so the scene must hold exactly the layout's plots, none missing
        // and none extra, whatever order they come in.
        Assert.Equal(layout.Plots().Order(), plots.Keys.Order());
        var start = layout.Centre(layout.Start.Column, layout.Start.Row);
        VectorAssert.Near(start, Scenes.FindFirst<Fisherman>()!.Transform.Position, 0.01f);
        var roots = Scenes.GetByName(LakeGame.SceneOf(lake))!.Roots;
        foreach (var (name, spot) in new[] { ("Main Shop", layout.MainShop), ("Tool Shop", layout.ToolShop), (EmployeeStand.Name, layout.EmployeeShop) })
        {
            var stand = roots.Single(o => o.Name == name);
            Assert.Equal(GameTags.SHOP, stand.Tag);
            VectorAssert.Near(spot.Position, stand.Transform.Position, 1e-4f);
        }

        foreach (var ((column, row), plot) in plots)
        {
            Assert.Same(FishingContent.Fish(layout.FishKind(column, row)), plot.fishData);
            var fish = SceneObject.Instantiate(plot.Fish!, null).GetComponent<Fish>()!;
            Assert.Same(plot.fishData, fish.brain); // the catch pays what the plot names
            Assert.Equal(layout.Start == (column, row), plot.brain!.isUnlocked);
        }

        // The kinds found on the plots are made distinct and sorted before comparing, so each lake
        // must offer every fish kind at least once.
        Assert.Equal(FishingContent.FishKinds, plots.Values.Select(p => p.fishData!.currency.Type).Distinct().Order());

        // Buy whatever is for sale until nothing is: every plot must come up for sale on the way.
        Purse.Add(1_000_000, CurrencyType.GOLD);
        // The start plot is already unlocked, so the count begins at one.
        var bought = 1;
        // As long as something is for sale a round sells at least one plot, so as many rounds as
        // there are plots is enough even if they open up one at a time.
        for (var round = 0; round < plots.Count; round++)
        {
            // ToList fixes the round's plots before any is bought. Buying changes the flags this
            // filter reads, and plots that become reachable meanwhile wait for the next round.
            foreach (var plot in plots.Values.Where(p => p.brain!.isReachable && !p.brain.isUnlocked).ToList())
            {
                Assert.True(LakeGame.Buy(plot), $"{plot.SceneObject.Name} of lake {lake} did not sell");
                bought++;
            }
        }

        Assert.Equal(plots.Count, bought);
        Assert.All(plots.Values, p => Assert.True(p.brain!.isUnlocked));
        Assert.Empty(folder.Log.Errors);
    }

    /// <summary>The lake each saved level plays, as the README names them: the four lakes come round again from Level 5.</summary>
    [Theory]
    [InlineData(null, 1, "Frostbite Lake")]
    [InlineData(0, 0, "Pebble Pond")]
    [InlineData(2, 2, "Aurora Bay")]
    [InlineData(3, 3, "Glacier Basin")]
    [InlineData(4, 0, "Pebble Pond")]
    [InlineData(5, 1, "Frostbite Lake")]
    [InlineData(8, 0, "Pebble Pond")]
    [InlineData(11, 3, "Glacier Basin")]
    public void The_title_names_the_lake_that_plays_and_the_saved_level_s_own_number(int? saved, int lake, string name)
    {
        // With null no settings file is written, so the game falls back to Level 1 on lake 1.
        using var game = new LakeGame(folder, saved);

        Assert.Equal([PersistentScene.Name, LakeGame.SceneOf(lake)], Scenes.Loaded.Select(s => s.Name));
        var titles = Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<LakeTitleText>(includeInactive: true)).ToList();
        // The title whose format contains {1} shows the saved number, not the lake's: saved level
        // 5 plays lake 1 but reads "Level 5". Titles with the bare format {0} show only the lake's
        // name.
        Assert.Equal($"Level {saved ?? 1}", titles.Single(t => t.format.Contains("{1}", StringComparison.Ordinal)).text!.Text);
        Assert.All(titles.Where(t => t.format == "{0}"), t => Assert.Equal(name, t.text!.Text));
        Assert.DoesNotContain(folder.Log.Warnings, w => w.Message.Contains(LevelManager.LEVEL_PREFS, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_employee_hired_on_another_lake_sweeps_and_digs_its_plot(int lake)
    {
        using var game = new LakeGame(folder, LakeGame.FirstLevelOf(lake));
        // The first employee slot of the layout is the plot worked by the first slot of the shop,
        // which is clicked below; the two indexes must stay in step.
        var (column, row) = LakeLayouts.Of(lake).EmployeeSlots[0];
        var plot = LakeGame.Plots(lake)[(column, row)];
        Purse.Add(100_000, CurrencyType.GOLD);
        Assert.True(LakeGame.Buy(plot));
        game.Run.Step(90);
        var shop = Scenes.GetByName(LakeGame.SceneOf(lake))!.Roots.Single(o => o.Name == EmployeeStand.Name).GetComponent<EmployeeShop>()!;

        shop.slots[0].Cell.Click();

        Assert.True(shop.slots[0].Employee.IsActive);
        // Waits up to 3600 ticks, a minute at 60 ticks a second, and stops as soon as the plot is
        // holed. If time runs out, the assertion after the loop fails.
        for (var i = 0; i < 60 * 60 && plot.state != IceLandState.HOLED; i++)
        {
            game.Run.Step(1);
        }

        Assert.Equal(IceLandState.HOLED, plot.state);

        // Its fish land on its own plot, however small the plots of the lake.
        game.Run.Step((int)((FishingContent.Holes.lifetime * 0.5f + 1f) * 60));
        // The square is built from this lake's own tile size, so a lake with smaller plots gets a
        // tighter bound.
        var square = new PlotSquare(plot.Transform.Position, LakeLayouts.Of(lake).TileSize / 2f);
        // GetComponent gives null for roots without a Fish, and OfType drops those.
        var fish = Scenes.GetByName(LakeGame.SceneOf(lake))!.Roots.Select(o => o.GetComponent<Fish>()).OfType<Fish>().ToList();
        Assert.NotEmpty(fish);
        Assert.All(fish, f => Assert.True(square.Holds(f.Transform.Position, 0.3f), $"a fish landed off the worker's plot at {f.Transform.Position}"));
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void Gold_fish_and_tools_go_on_to_the_next_lake_while_each_lake_keeps_its_plots_in_files_of_its_own()
    {
        int gold;
        Dictionary<string, byte[]> firstLake;
        using (var game = new LakeGame(folder))
        {
            var levels = Scenes.FindFirst<LevelManager>()!;
            Purse.Add(500, CurrencyType.GOLD);
            Purse.Add(7, CurrencyType.FISH_2);
            FishingContent.Mop.Upgrade();
            FishingContent.Driller.Upgrade();
            FishingContent.Driller.Upgrade();
            Assert.True(LakeGame.Buy(LakeGame.Plots(1)[(2, 3)]));
            // Read after the upgrades and the purchase, so the later comparison covers only what
            // the change of lake does to the gold.
            gold = Purse.GetCount(CurrencyType.GOLD);

            levels.NextLevel();
            game.Run.Step(10);

            Assert.Equal([PersistentScene.Name, "Level 2"], Scenes.Loaded.Select(s => s.Name));
            Assert.Equal((gold, 7), (Purse.GetCount(CurrencyType.GOLD), Purse.GetCount(CurrencyType.FISH_2)));
            Assert.Equal((1, 2), (FishingContent.Mop.Level, FishingContent.Driller.Level));
            var secondLake = LakeGame.Plots(2);
            Assert.Equal(1, secondLake.Values.Count(p => p.brain!.isUnlocked)); // a fresh lake
            Scenes.FindFirst<DataAssetJSONSerializer>()!.Save();
            // Lake 1's files are captured while lake 2 is being played. Comparing these bytes
            // after the game has closed shows that further play and quitting left them untouched.
            firstLake = Directory.GetFiles(Path.Combine(folder.Directory, "SO_Data"), "Land_L1_*.json")
                .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
            Assert.Equal(25, firstLake.Count);

            Assert.True(LakeGame.Buy(secondLake[(2, 1)]));
            // The purchase on lake 2 costs gold, so the expected amount is taken again before
            // quitting.
            gold = Purse.GetCount(CurrencyType.GOLD);
            game.Run.Quit();
        }

        foreach (var (name, bytes) in firstLake)
        {
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Directory, "SO_Data", name)));
        }

        // Plot (2, 1) is unsold on lake 1 but bought on lake 2. Equal coordinates with different
        // states show that the lake number keeps the files apart.
        Assert.Contains("\"isUnlocked\":true", File.ReadAllText(SavedFile(PlotBrains.NameOf(1, 2, 3))));
        Assert.Contains("\"isUnlocked\":false", File.ReadAllText(SavedFile(PlotBrains.NameOf(1, 2, 1))));
        Assert.Contains("\"isUnlocked\":true", File.ReadAllText(SavedFile(PlotBrains.NameOf(2, 2, 1))));

        // No level is passed, because that would overwrite settings.json; Level 2 must come from
        // what the first game saved.
        using (new LakeGame(folder))
        {
            Assert.Equal(2, LevelManager.Level);
            Assert.Equal([PersistentScene.Name, "Level 2"], Scenes.Loaded.Select(s => s.Name));
            Assert.Equal((gold, 7), (Purse.GetCount(CurrencyType.GOLD), Purse.GetCount(CurrencyType.FISH_2)));
            Assert.Equal((1, 2), (FishingContent.Mop.Level, FishingContent.Driller.Level));
            Assert.True(LakeGame.Plots(2)[(2, 1)].brain!.isUnlocked);
        }

        Assert.Empty(folder.Log.Errors);
    }
}
