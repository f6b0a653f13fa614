using System.Globalization;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Player;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Away;

/// <summary>What the hired hands catch while the game is closed, from the save to the counters.</summary>
public class AwayCatchGameTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Fish a hand on drill level 0 (holes of size 1) brings up each dig: one at once and ten more.</summary>
    private const int FishPerDig = 11;

    /// <summary>The hands of the case, in (lake, slot); how long after the save the game starts; whether the save records its time.</summary>
    public static TheoryData<string, (int Lake, int Slot)[], double, bool> Cases() => new()
    {
        { "no hands", [], 60, true },
        { "one hand", [(1, 0)], 60, true },
        { "three hands on two lakes", [(1, 0), (1, 2), (3, 1)], 150, true },
        { "past the cap", [(1, 0)], EconomyTuning.MaxHoursAway * 60 + 300, true },
        { "a clock gone backwards", [(1, 0)], -30, true },
        { "a save from an older build", [(1, 0)], 60, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hands_catch_at_their_pace_for_the_time_away_up_to_the_cap_and_a_time_that_makes_no_sense_pays_nothing(
        string @case, (int Lake, int Slot)[] hands, double minutesAway, bool timed)
    {
        var game = new AwayGame(folder);
        game.Save(AwayGame.SavedAt, hands);
        if (!timed)
        {
            File.Delete(Path.Combine(folder.Directory, SaveBook.TimeFileName));
        }

        using var run = game.Start(AwayGame.SavedAt.AddMinutes(minutesAway));
        var worked = TimeSpan.FromMinutes(Math.Clamp(minutesAway, 0, EconomyTuning.MaxHoursAway * 60));
        var pays = timed && minutesAway > 0 && hands.Length > 0;
        var expected = new Dictionary<(int Scene, CurrencyType Kind), int>();
        foreach (var (lake, slot) in pays ? hands : [])
        {
            var plot = EmployeeContent.PlotsOf(lake)[slot];
            var kind = LakeLayouts.Of(lake).FishKind(plot.Column, plot.Row);
            var key = (lake, kind);
            expected[key] = expected.GetValueOrDefault(key) + FishPerDig * Digs(lake, slot, worked);
        }

        var caught = AwayGame.Card.Pending;
        Assert.True(pays == (caught != null), @case);
        var got = new Dictionary<(int, CurrencyType), int>();
        foreach (var lake in caught?.Lakes ?? [])
        {
            Assert.Equal(hands.Count(h => h.Lake == lake.Scene), lake.Workers);
            foreach (var kind in FishingContent.FishKinds.Where(k => lake.Of(k) > 0))
            {
                got[(lake.Scene, kind)] = lake.Of(kind);
            }
        }

        Assert.Equal(expected.OrderBy(e => e.Key), got.OrderBy(e => e.Key));
        Assert.Equal(pays ? worked : null, caught?.Worked);

        // A clock gone back past the save is told once, naming the save's time; an older build's save, without one, is no fault.
        var warnings = run.Log.Warnings.Select(w => w.Message).ToList();
        Assert.Equal(hands.Length > 0 && timed && minutesAway < 0 ? 1 : 0, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(AwayGame.SavedAt.ToString("HH:mm:ss", CultureInfo.InvariantCulture), w));
    }

    /// <summary>Whole cycles of the hand's pace on its lake in <paramref name="worked"/>.</summary>
    private static int Digs(int lake, int slot, TimeSpan worked)
    {
        var pace = WorkerPace.Of(LakeLayouts.Of(lake).TileSize, EmployeeContent.Of(lake)[slot], Assets.Load<PlayerBrain>(FishermanBrain.AssetName)!,
            FishingContent.Driller, FishingContent.Holes, Clock.FixedDeltaTime);
        Assert.Equal(FishPerDig, pace.FishPerDig);
        return (int)pace.Digs(worked);
    }
}
