using System.Text.Json;
using Tundrel.Engine;
using Tundrel.Tests.Lakes;
using Tundrel.Tests.Support;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>"Next lake" saves the new level and the finished lake together, whatever instant a kill picks.</summary>
public class NextLakeSaveTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The folder as a kill before the step would leave it.</summary>
    private string Disk(int step) => folder.PathOf("disks", $"{step}");

    /// <summary>What a start on the folder would find: the level, the first lake's plots bought, the gold and the price still to pay.</summary>
    private static (int Level, int Bought, long Wealth) Saved(string directory)
    {
        var settings = Path.Combine(directory, "settings.json");
        var level = File.Exists(settings) && JsonDocument.Parse(File.ReadAllText(settings)).RootElement.TryGetProperty(LevelManager.LEVEL_PREFS, out var l)
            ? l.GetInt32()
            : 1;
        var bought = 0;
        long wealth = 0;
        foreach (var file in Directory.GetFiles(Path.Combine(directory, "SO_Data"), "Land_L1_*.json"))
        {
            var plot = JsonDocument.Parse(File.ReadAllText(file)).RootElement;
            bought += plot.GetProperty("isUnlocked").GetBoolean() ? 1 : 0;
            wealth -= plot.GetProperty("currency").GetProperty("count").GetInt32();
        }

        var purse = JsonDocument.Parse(File.ReadAllText(Path.Combine(directory, "SO_Data", "CurrencyData.json"))).RootElement;
        return (level, bought, wealth + purse.GetProperty("Currencies")[0].GetProperty("count").GetInt32());
    }

    [Fact]
    public void A_kill_at_any_step_of_the_next_lake_save_leaves_the_old_level_and_lake_or_the_new_level_and_the_lake_bought()
    {
        var steps = new List<string>();
        int plots;
        using (var game = new LakeGame(folder))
        {
            game.Run.Tap(Key.Enter); // past the title
            CurrencyManager.Instance!.Add(100_000, CurrencyType.GOLD);
            var lake = LakeGame.Plots(1).Values.ToList();
            plots = lake.Count;
            while (lake.Count(p => !p.brain!.isUnlocked) > 1)
            {
                Assert.All(lake.Where(p => p.brain!.isReachable && !p.brain.isUnlocked).SkipLast(1).ToList(), p => Assert.True(LakeGame.Buy(p)));
            }

            game.Run.Runtime.RaiseAppPause(true); // the last save before the lake is cleared
            Assert.True(LakeGame.Buy(lake.Single(p => !p.brain!.isUnlocked)));
            game.Run.Step(30);

            SaveSteps.Watch(step =>
            {
                steps.Add(step);
                DiskCopy.Folder(folder.Directory, Disk(steps.Count));
            });
            game.Run.Tap(Key.Enter); // "Next lake"
            SaveSteps.Watch(null);
            Assert.Equal(2, LevelManager.Level);
        }

        Assert.Contains("record", steps);
        var before = Saved(Disk(1));
        Assert.Equal((1, plots - 1), (before.Level, before.Bought));
        for (var kill = 1; kill <= steps.Count; kill++)
        {
            var disk = Disk(kill);
            SaveSet.Recover(disk);
            var after = kill > steps.IndexOf("record") + 1 ? (2, plots) : (1, plots - 1);
            var saved = Saved(disk);
            Assert.Equal((steps[kill - 1], after, before.Wealth), (steps[kill - 1], (saved.Level, saved.Bought), saved.Wealth));
        }

        // The game itself starts on the last of them as it was left: the second lake, the first one bought.
        using (new LakeGame(folder, dataDirectory: Disk(steps.Count)))
        {
            Assert.Equal(2, LevelManager.Level);
            Assert.All(VantorGames.Tundrel.Levels.PlotBrains.Of(1).Cast<IceLandBrain?>().OfType<IceLandBrain>(), b => Assert.True(b.isUnlocked));
        }

        Assert.DoesNotContain(folder.Log.Warnings, w => !w.FileOnly);
    }
}
