using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Fishing;

/// <summary>A fresh run with the shipped fishing and economy assets, and builders of bare plots.</summary>
internal sealed class FishingRun : IDisposable
{
    public FishingRun()
    {
        Run = new TestRun(() =>
        {
            GameActions.Install(Runtime.Current);
            EconomyContent.Register();
            FishingContent.Register();
            Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create());
        });
    }

    public TestRun Run { get; }

    public static int Count(CurrencyType type) => CurrencyManager.Instance!.GetCount(type);

    /// <summary>An open or locked plot yielding the first kind of fish, with the given number of check points.</summary>
    public static IceLand Plot(bool unlocked = true, int checkers = 0, Vector3 at = default)
    {
        var obj = new SceneObject("Plot");
        obj.Transform.Position = at;
        var land = obj.AddComponent<IceLand>();
        land.brain = new IceLandBrain { Name = "Plot", isUnlocked = unlocked, isReachable = true, currency = new(CurrencyType.GOLD, 10) };
        land.fishData = FishingContent.Fish(CurrencyType.FISH_0);
        land.checkers = Enumerable.Range(0, checkers)
            .Select(i => new SceneObject($"{IceLandPointChecker.NAME_PREFIX} {i}").AddComponent<IceLandPointChecker>())
            .ToArray();
        return land;
    }

    /// <summary>Live fish; they are root objects.</summary>
    public static List<Fish> AllFish() =>
        Scenes.Loaded.SelectMany(s => s.Roots).Where(o => o.IsAlive()).Select(o => o.GetComponent<Fish>()).OfType<Fish>().ToList();

    public void Dispose() => Run.Dispose();
}
