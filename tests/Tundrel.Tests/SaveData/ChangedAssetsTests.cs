/*
 * Plays the shipped game in a folder of its own, saves once in full, makes a single change and
 * looks at which files the next autosave rewrites. Make carries out the change and returns the
 * names of the assets it must touch, which are also the file names without their extension. xUnit
 * creates the class anew for each case, so no case sees another's folder.
 */
using Tundrel.Engine;
using Tundrel.Tests.Lakes;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>An autosave in the shipped game writes exactly the assets that play changed, and nothing when nothing did.</summary>
public class ChangedAssetsTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Changes() =>
        ["nothing", "gold earned", "fish caught", "a plot bought", "the mop upgraded", "a worker hired", "a hole timing retuned"];

    /// <summary>Makes the change; returns the assets it must have marked.</summary>
    private static IEnumerable<string> Make(string change)
    {
        switch (change)
        {
            case "gold earned":
                CurrencyManager.Instance!.Add(7, CurrencyType.GOLD);
                return [EconomyContent.CurrencyDataName];
            case "fish caught":
                CurrencyManager.Instance!.Add(1, CurrencyType.FISH_2);
                return [EconomyContent.CurrencyDataName];
            case "a plot bought":
                var plot = LakeGame.Plots(1).Values.First(p => p.brain!.isReachable && !p.brain.isUnlocked);
                // Listed before buying, since afterwards the newly opened neighbours could no
                // longer be told from the old ones. Their reachability is saved, so they are
                // expected too.
                var unreachable = plot.brain!.reachable.Where(n => !n.isReachable).ToList();
                Assert.True(LakeGame.Buy(plot));
                var opened = unreachable.Where(n => n.isReachable).Select(n => n.Name).ToList();
                Assert.NotEmpty(opened);
                return [EconomyContent.CurrencyDataName, plot.brain.Name, .. opened];
            case "the mop upgraded":
                // Upgrading the data directly costs no gold, so the purse is not among the
                // expected files.
                FishingContent.Mop.Upgrade();
                return [FishingContent.MopDataName];
            case "a worker hired":
                var worker = EmployeeContent.Of(1)[0];
                worker.Upgrade();
                return [worker.Name];
            case "a hole timing retuned":
                // A bare field is set and no method is called, so the autosave has to notice the
                // difference by itself.
                FishingContent.Holes.reloadDelay += 1f;
                return [FishingContent.HoleDataName];
            default:
                return [];
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_kind_of_change_marks_its_asset_and_only_that_asset_is_written(string change)
    {
        using var game = new LakeGame(folder);
        // Earned before the full save, so that paying for a plot is possible and this gold does
        // not count as a change.
        CurrencyManager.Instance!.Add(10_000, CurrencyType.GOLD);
        Saves.Save(autosave: false);
        var saves = Path.Combine(folder.Directory, "SO_Data");
        var before = Directory.GetFiles(saves, "*.json").ToDictionary(f => f, FileStamp.Of);

        var expected = Make(change).Order().ToList();
        game.Run.Step(1);
        Saves.Save(autosave: true);

        var written = before.Where(f => FileStamp.Of(f.Key) != f.Value).Select(f => Path.GetFileNameWithoutExtension(f.Key)).Order();
        Assert.Equal(expected, written);
        // The comparison above sees only files that existed before; this one rules out added or
        // missing files.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(saves, "*.json").Order());
    }
}
