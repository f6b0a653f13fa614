using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Player;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Away;

/// <summary>The pace a hand is credited with while the game is closed against the pace he fishes at in play.</summary>
public class WorkerPaceTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static PlayerBrain Walking => Assets.Load<PlayerBrain>(FishermanBrain.AssetName)!;

    /// <summary>Level, slot and drill level: the big plots of Level 1 and the small ones of Level 3, the drill new and at its top.</summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 0, 4)]
    [InlineData(3, 2, 0)]
    public void Worked_out_a_hand_digs_as_often_as_he_does_in_play(int level, int slot, int drill)
    {
        Directory.CreateDirectory(folder.Directory);
        File.WriteAllText(Path.Combine(folder.Directory, Settings.FileName), $"{{\"{VantorLibrary.Managers.LevelManager.LEVEL_PREFS}\":{level}}}");
        using var game = new TestRun(folder, GameContent.Boot, new RuntimeOptions { Seed = 3 });
        game.Step(10);
        var (column, row) = EmployeeContent.PlotsOf(level)[slot];
        var scene = Scenes.GetByName("Level " + level)!;
        var plot = scene.Roots.Single(o => o.Name == "Plots").FindChild($"Plot {column}_{row}")!.GetComponent<IceLand>()!;
        plot.brain!.isUnlocked = true;
        plot.Open(true);
        FishingContent.Driller.Level = drill;
        var shop = scene.Roots.Single(o => o.Name == EmployeeStand.Name).GetComponent<EmployeeShop>()!;
        CurrencyManager.Instance!.Add(shop.Brains[slot].Cost, CurrencyType.GOLD);
        shop.EmployeeUpgrade(slot);

        const int Minutes = 15;
        var digs = 0;
        var was = plot.state;
        for (var tick = 0; tick < Minutes * 60 * 60; tick++)
        {
            game.Step(1);
            digs += plot.state == IceLandState.HOLED && was != IceLandState.HOLED ? 1 : 0;
            was = plot.state;
        }

        var pace = WorkerPace.Of(LakeLayouts.Of(level).TileSize, shop.Brains[slot], Walking, FishingContent.Driller, FishingContent.Holes, Clock.FixedDeltaTime);
        var credited = pace.Digs(TimeSpan.FromMinutes(Minutes));
        Assert.InRange(credited, digs * 0.95, digs * 1.05);
    }

    [Theory]
    [InlineData(1f, 11)]
    [InlineData(1.5f, 11)]
    [InlineData(2f, 16)]
    [InlineData(2.5f, 16)]
    [InlineData(4f, 18.5)] // 15 or 20, as likely
    [InlineData(3.5f, 16 + 5 * 0.5 / 1.5)] // 15 from 3 to 4, 20 from 4 to 4.5
    public void A_dig_brings_up_on_average_what_a_hole_of_its_size_does(float size, double fish) =>
        Assert.Equal(fish, WorkerPace.FishOf(size), 9);

    [Fact]
    public void A_hand_who_cannot_walk_or_whose_points_never_count_as_swept_never_digs()
    {
        using var run = new TestRun(FishingContent.Register);
        Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create);
        var still = new EmployeeBrain { speed = 0f, idleOffset = EmployeeContent.IdleOffset };
        Assert.Equal(0, WorkerPace.Of(6f, still, Walking, FishingContent.Driller, FishingContent.Holes, 0.02f).Digs(TimeSpan.FromHours(8)));

        // He stops short of each point before it comes within his reach: the plot never reports clean.
        var sweep = SweepWalk.Expected([new Vector2(1f, 0f), new Vector2(5f, 0f)], Vector2.Zero, reach: 0.1f, arrival: 0.2f);
        Assert.True(double.IsPositiveInfinity(sweep.Metres));
    }
}
