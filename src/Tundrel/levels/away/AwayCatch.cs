using Tundrel.Engine;
using VantorGames.Player;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What every hired hand on every lake caught while the game was closed, at the pace each fishes in
/// play (<see cref="WorkerPace"/>), for at most <see cref="EconomyTuning.MaxHoursAway"/>: computed from
/// the saved workers, plots and tools, not played, so a night away takes no time to work out.
/// </summary>
public sealed class AwayCatch
{
    private AwayCatch(TimeSpan away, TimeSpan worked, IReadOnlyList<LakeCatch> lakes)
    {
        Away = away;
        Worked = worked;
        Lakes = lakes;
    }

    /// <summary>How long the game was closed.</summary>
    public TimeSpan Away { get; }

    /// <summary>How much of that the hands worked: all of it, up to the cap.</summary>
    public TimeSpan Worked { get; }

    /// <summary>The lakes with hired hands, in the order they are played.</summary>
    public IReadOnlyList<LakeCatch> Lakes { get; }

    public int Workers => Lakes.Sum(static l => l.Workers);

    public bool IsEmpty => Lakes.All(static l => FishingContent.FishKinds.All(k => l.Of(k) == 0));

    /// <summary>Units of <paramref name="kind"/> caught on every lake together.</summary>
    public int Of(CurrencyType kind) => (int)Math.Min(int.MaxValue, Lakes.Sum(l => (long)l.Of(kind)));

    /// <summary>Works out the catch of <paramref name="away"/> from the data of this run.</summary>
    public static AwayCatch Work(TimeSpan away)
    {
        if (away < TimeSpan.Zero)
        {
            away = TimeSpan.Zero;
        }

        var worked = away < TimeSpan.FromHours(EconomyTuning.MaxHoursAway) ? away : TimeSpan.FromHours(EconomyTuning.MaxHoursAway);
        var walking = Assets.Load<PlayerBrain>(FishermanBrain.AssetName)!;
        var lakes = new List<LakeCatch>();
        foreach (var scene in PlayOrder())
        {
            var layout = LakeLayouts.Of(scene);
            var plots = EmployeeContent.PlotsOf(scene);
            var brains = EmployeeContent.Of(scene);
            var hired = brains.Count(static b => b.Level > 0);
            if (hired == 0)
            {
                continue;
            }

            var lake = new LakeCatch(scene, hired);
            for (var slot = 0; slot < brains.Length && slot < plots.Length; slot++)
            {
                if (brains[slot].Level <= 0)
                {
                    continue;
                }

                var pace = WorkerPace.Of(layout.TileSize, brains[slot], walking, FishingContent.Driller, FishingContent.Holes, Clock.FixedDeltaTime);
                var fish = FishingContent.Fish(layout.FishKind(plots[slot].Column, plots[slot].Row));
                var caught = (long)Math.Floor(pace.Digs(worked) * pace.FishPerDig);
                lake.Add(fish.currency.Type, caught * fish.currency.Count);
            }

            lakes.Add(lake);
        }

        return new AwayCatch(away, worked, lakes);
    }

    /// <summary>The lakes as the levels come to them, from Level 1 on.</summary>
    private static IEnumerable<int> PlayOrder() =>
        Enumerable.Range(1, LakeLayouts.Count).Select(static level => LevelManager.SceneOf(level, PersistentScene.LoopAfterLevel)).Distinct();
}
