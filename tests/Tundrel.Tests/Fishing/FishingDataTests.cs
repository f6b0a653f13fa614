/*
 * Checks the mop, drill, hole and fish data that the run registers: that their tables fit
 * together, that upgrades stop at the last level, and that levels come back from saved JSON. The
 * loading tests all follow one order: put a file in the save directory, call LoadOwerwrite on the
 * matching data, then read the values and the run's warnings. Upgrades and loads change the
 * registered data objects themselves, so each test relies on the new FishingRun that xUnit's one
 * instance per test brings.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Fishing;

/// <summary>The shipped fishing data: its tables, its saved form, and saved levels that no longer fit.</summary>
public class FishingDataTests : IDisposable
{
    private readonly FishingRun fishing = new();

    public void Dispose() => fishing.Dispose();

    [Fact]
    public void Every_table_covers_every_level_and_every_kind_of_fish_has_a_template_that_pays_it()
    {
        var mop = FishingContent.Mop;
        var drill = FishingContent.Driller;
        var holes = FishingContent.Holes;
        Assert.NotEmpty(mop.costs);
        Assert.Equal(mop.costs.Length, mop.Sizes.Count);
        Assert.NotEmpty(drill.costs);
        Assert.Equal(drill.costs.Length, drill.CycleDurations.Count);
        // The drill level also picks the hole size, so this table may be longer than the drill's
        // but not shorter.
        Assert.True(holes.Sizes.Length >= drill.costs.Length, "a hole size for every drill level");
        Assert.All(mop.Sizes, s => Assert.True(s > 0f));
        Assert.All(drill.CycleDurations, d => Assert.True(d > 0f));
        Assert.Same(drill.holeTemplate, Assets.Load<Template>(FishingContent.HoleTemplateName));

        foreach (var kind in FishingContent.FishKinds)
        {
            var data = FishingContent.Fish(kind);
            var fish = SceneObject.Instantiate(data.fishTemplate!, null).GetComponent<Fish>()!;
            // The instantiated fish must point at the very data object it was looked up by, not at
            // an equal copy.
            Assert.Same(data, fish.brain);
            Assert.Equal(GameTags.FISH, fish.SceneObject.Tag);
            Assert.Equal(kind, data.currency.Type);
            Assert.Equal(1, data.currency.Count);
        }
    }

    [Fact]
    public void Upgrades_and_levels_survive_a_restart()
    {
        // One mop upgrade against two drill upgrades gives levels 1 and 2, so swapping the two
        // saves would show.
        FishingContent.Mop.Upgrade();
        FishingContent.Driller.Upgrade();
        FishingContent.Driller.Upgrade();
        FishingContent.Mop.Save();
        FishingContent.Driller.Save();

        fishing.Run.Restart();
        FishingContent.Mop.LoadOwerwrite();
        FishingContent.Driller.LoadOwerwrite();

        Assert.Equal((1, 2), (FishingContent.Mop.Level, FishingContent.Driller.Level));
        Assert.Equal(EconomyTuning.MopCosts[1], FishingContent.Mop.Cost);
        Assert.Equal(0.85f, FishingContent.Mop.Size);
        Assert.Equal(1.7f, FishingContent.Driller.CycleDuration);
        // Assert.All passes on an empty list: a warning is not required here, but one of another
        // kind fails the test.
        Assert.All(fishing.Run.Warnings, w => Assert.EndsWith(" not found! Getting default values.", w));
    }

    [Fact]
    public void At_the_last_level_an_upgrade_keeps_the_level_and_the_last_cost()
    {
        var mop = FishingContent.Mop;
        // Two calls more than there are costs: with five costs, four upgrades reach level 4 and
        // the other three must change nothing.
        for (var i = 0; i < mop.costs.Length + 2; i++)
        {
            mop.Upgrade();
        }

        Assert.Equal(mop.costs.Length - 1, mop.Level);
        Assert.Equal(mop.costs[^1], mop.Cost);
    }

    /// <summary>
    /// Both tables have five levels, so 99 comes down to the last index, 4, and -1 goes up to 0.
    /// </summary>
    [Theory]
    [InlineData(99, 4)]
    [InlineData(-1, 0)]
    public void A_saved_level_outside_the_tables_is_brought_into_range_with_one_warning(int saved, int mended)
    {
        Directory.CreateDirectory(fishing.Run.SaveDirectory);
        File.WriteAllText(fishing.Run.SaveFile(FishingContent.MopDataName), $"{{\"level\":{saved}}}");
        File.WriteAllText(fishing.Run.SaveFile(FishingContent.DrillerDataName), $"{{\"level\":{saved}}}");

        FishingContent.Mop.LoadOwerwrite();
        FishingContent.Driller.LoadOwerwrite();

        Assert.Equal((mended, mended), (FishingContent.Mop.Level, FishingContent.Driller.Level));
        Assert.Equal(FishingContent.Mop.Sizes[mended], FishingContent.Mop.Size);
        // Exactly one warning may name the file together with both the saved and the mended level.
        Assert.Single(fishing.Run.Warnings, w => w.Contains(FishingContent.MopDataName + ".json") && Mentions.Number(w, saved) && Mentions.Number(w, mended));
        Assert.Single(fishing.Run.Warnings, w => w.Contains(FishingContent.DrillerDataName + ".json") && Mentions.Number(w, saved) && Mentions.Number(w, mended));
    }

    [Fact]
    public void Saved_tables_too_short_for_their_levels_are_filled_up_and_an_empty_hole_table_gets_a_size()
    {
        Directory.CreateDirectory(fishing.Run.SaveDirectory);
        // Level 2 is valid for three costs, so it stays; only the sizes are short, and the single
        // 0.5 is repeated until there are three.
        File.WriteAllText(fishing.Run.SaveFile(FishingContent.MopDataName), SavedText.Current("{\"costs\":[5,6,7],\"level\":2,\"sizes\":[0.5]}"));
        // With no costs at all, level 3 has nothing to index: the level and cost become 0 and the
        // cycle duration becomes 1.
        File.WriteAllText(fishing.Run.SaveFile(FishingContent.DrillerDataName), SavedText.Current("{\"costs\":[],\"level\":3,\"cycleDurations\":[]}"));
        File.WriteAllText(fishing.Run.SaveFile(FishingContent.HoleDataName), SavedText.Current("{\"Sizes\":[]}"));

        FishingContent.Mop.LoadOwerwrite();
        FishingContent.Driller.LoadOwerwrite();
        FishingContent.Holes.LoadOwerwrite();

        Assert.Equal([0.5f, 0.5f, 0.5f], FishingContent.Mop.Sizes);
        Assert.Equal(0.5f, FishingContent.Mop.Size);
        Assert.Equal((0, 0, 1f), (FishingContent.Driller.Level, FishingContent.Driller.Cost, FishingContent.Driller.CycleDuration));
        Assert.Equal([1f], FishingContent.Holes.Sizes);
        // Three files, three warnings: the drill's file needs several repairs and still gives one
        // warning.
        Assert.Equal(3, fishing.Run.Warnings.Count());
        Assert.All(new[] { FishingContent.MopDataName, FishingContent.DrillerDataName, FishingContent.HoleDataName },
            name => Assert.Single(fishing.Run.Warnings, w => w.Contains(name + ".json")));
    }
}
