using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Audio;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// How a lake answers a purchase: a plot bought pops with confetti and a tune; a tool upgraded or a
/// worker hired or raised throws confetti round the fisherman, bumps its cell on the panel and plays
/// "upgrade" or "hire". Build it once the plots, the stands and their panels are there.
/// </summary>
public static class LakeFlourishes
{
    public const string PlotBurst = "Plot Burst";
    public const string ShopBurst = "Shop Burst";

    /// <summary>Confetti round the fisherman flies this far.</summary>
    private const float ShopReach = 1.6f;

    public static void Build(Scene scene, int lake, Fisherman fisherman, IceLand?[,] plots)
    {
        var reach = LakeLayouts.Of(lake).TileSize * 0.45f;
        var plotBurst = BurstLook.Build(PlotBurst);
        foreach (var plot in plots)
        {
            if (plot != null)
            {
                plot.OnPurchase.Add(() =>
                {
                    plotBurst.Play(plot.Transform.Position, reach);
                    AudioManager.Play?.Invoke(GameSounds.PURCHASE);
                });
            }
        }

        var shopBurst = BurstLook.Build(ShopBurst);
        Cue(scene, ShopStands.ToolShopPanel, [FishingContent.Driller, FishingContent.Mop], fisherman, shopBurst, static _ => GameSounds.UPGRADE);
        Cue(scene, EmployeeStand.Panel, EmployeeContent.Of(lake), fisherman, shopBurst, static level => level == 1 ? GameSounds.HIRE : GameSounds.UPGRADE);
    }

    /// <param name="sound">The sound of an offer bought, by its new level.</param>
    private static void Cue(Scene scene, string panel, Upgradable[] offers, Fisherman fisherman, Burst burst, Func<int, string> sound)
    {
        var cells = scene.Roots.FirstOrDefault(r => r.Name == panel + " Canvas")?.GetComponentsInChildren<ShopCell>(includeInactive: true) ?? [];
        if (cells.Count == 0)
        {
            return; // a lake without this stand
        }

        var cue = new SceneObject(panel + " Cue").AddComponent<UpgradeCue>();
        cue.offers = offers;
        var punches = cells.Select(static c => c.SceneObject.AddComponent<CounterPunch>()).ToArray();
        cue.OnBought.Add(i =>
        {
            AudioManager.Play?.Invoke(sound(offers[i].Level));
            if (fisherman.IsAlive())
            {
                burst.Play(fisherman.Transform.Position + Vector3.UnitY * 0.4f, ShopReach);
            }

            if (i < punches.Length)
            {
                punches[i].Punch();
            }
        });
    }
}
