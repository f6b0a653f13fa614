using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.View;
using VantorGames.UITemplate;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Reads the lake the guide stands in off the game's view: its plots and their work, the fish lying
/// on its ice, its stands and their offers, the screen on show, and the counters. Bound to the lake
/// while the guide runs; the events it counts (plots bought, fish picked up) start from the binding.
/// Reading allocates nothing.
/// </summary>
public sealed class GuideReader : IGuideLake
{
    private Scene? scene;
    private Fisherman? fisherman;
    private int boughtBefore;
    private int lastFishHeld;

    public Vector3 Fisherman { get; private set; }

    public int Gold { get; private set; }

    public int FishHeld { get; private set; }

    public int FishBatch => Stand(GuideStand.MainShop)?.SaleBatch ?? 0;

    public int Caught { get; private set; }

    /// <summary>Plots are never sold back, so those bought now past those bought at the binding were bought meanwhile.</summary>
    public int PlotsBought => BoughtPlots() - boughtBefore;

    public bool Selling => Stand(GuideStand.MainShop) is { Selling: true };

    public bool AnyPlotSwept => AnyPlot(swept: true);

    public bool AnyPlotBusy => AnyPlot(swept: false);

    /// <summary>The lake is in play, with him on it.</summary>
    public bool Sees => fisherman.IsAlive() && GameView.OpenScreen is GameplayUIScreen screen && screen.IsAlive();

    /// <summary>Finds the fisherman of <paramref name="lake"/> and starts counting its events.</summary>
    public void Bind(Scene lake)
    {
        Unbind();
        scene = lake;
        foreach (var root in lake.Roots)
        {
            fisherman ??= root.GetComponentInChildren<Fisherman>(includeInactive: true);
        }

        boughtBefore = BoughtPlots();
        Refresh();
        Caught = 0;
    }

    public void Unbind() => (scene, fisherman, Caught, boughtBefore) = (null, null, 0, 0);

    /// <summary>Takes in this frame's position and counts; once a frame, before the guide reads.</summary>
    public void Refresh()
    {
        if (fisherman.IsAlive())
        {
            Fisherman = fisherman!.Transform.Position;
        }

        var money = CurrencyManager.Instance;
        Gold = money?.GetCount(CurrencyType.GOLD) ?? 0;
        FishHeld = money == null ? 0 : money.GetCount(CurrencyType.FISH_0) + money.GetCount(CurrencyType.FISH_1) + money.GetCount(CurrencyType.FISH_2);
        if (FishHeld > lastFishHeld)
        {
            Caught += FishHeld - lastFishHeld; // only picking fish up adds fish
        }

        lastFishHeld = FishHeld;
    }

    /// <summary>A player who has played before this guide came: tools or hands bought, lakes cleared or plots bought past the first.</summary>
    public bool ShowsEarlierPlay(int lake)
    {
        if (FishingContent.Mop.Level > 0 || FishingContent.Driller.Level > 0 || LevelManager.Level > 1)
        {
            return true;
        }

        for (var l = 0; l < LakeLayouts.Count; l++)
        {
            if (EmployeeContent.Of(l).Any(static brain => brain.Level > 0))
            {
                return true;
            }
        }

        var layout = LakeLayouts.Of(lake);
        return BoughtPlots() > layout.Plots().Count(p => layout.BoughtAtStart(p.Column, p.Row));
    }

    public bool TryWorkPlot(out Vector3 centre, out float halfSize, out GuidePlotState state)
    {
        PlotView? best = null;
        var bestScore = float.MaxValue;
        var plots = GameView.Plots;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            if (!Ours(plot) || !plot.Bought || plot.CheckPoints == 0)
            {
                continue;
            }

            // The plot underfoot first, then the nearest that can be worked now, then any.
            var score = plot.Contains(Fisherman) ? -1f : Vector3.DistanceSquared(Fisherman, plot.Centre) + (plot.Busy ? 1e6f : 0f);
            if (score < bestScore)
            {
                (best, bestScore) = (plot, score);
            }
        }

        centre = best?.Centre ?? default;
        halfSize = best != null ? best.Size * 0.5f : 0f;
        state = best == null ? GuidePlotState.Snowy : StateOf(best);
        return best != null;
    }

    public bool TryNearestFish(out Vector3 position)
    {
        position = default;
        var nearest = float.MaxValue;
        var landed = GameView.LandedFish;
        for (var i = 0; i < landed.Count; i++)
        {
            var fish = landed[i];
            if (Ours(fish))
            {
                var at = fish.Transform.Position;
                var distance = Vector3.DistanceSquared(at, Fisherman);
                if (distance < nearest)
                {
                    (position, nearest) = (at, distance);
                }
            }
        }

        return nearest < float.MaxValue;
    }

    public bool TryCheapestPlot(out Vector3 pad, out int price)
    {
        pad = default;
        price = int.MaxValue;
        var plots = GameView.Plots;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            if (!Ours(plot) || !plot.ForSale)
            {
                continue;
            }

            var at = plot.PayPad;
            if (plot.Price < price || (plot.Price == price && Vector3.DistanceSquared(at, Fisherman) < Vector3.DistanceSquared(pad, Fisherman)))
            {
                (pad, price) = (at, plot.Price);
            }
        }

        return price < int.MaxValue;
    }

    public bool TryStand(GuideStand stand, out Vector3 centre, out Vector2 halfSize)
    {
        if (Stand(stand) is not { } view)
        {
            (centre, halfSize) = (default, default);
            return false;
        }

        centre = view.Centre;

        // Its planks turned with the stand, as a square round them.
        halfSize = new Vector2(MathF.Max(view.Size.X, view.Size.Y) * 0.5f);
        return true;
    }

    public int? CheapestOffer(GuideStand stand) => Stand(stand)?.CheapestOffer;

    public bool Visited(GuideStand stand) => Stand(stand) is { Opened: > 0 };

    private static GuidePlotState StateOf(PlotView plot) =>
        plot.Busy ? GuidePlotState.Busy : plot.SweepProgress >= 1f ? GuidePlotState.Swept : GuidePlotState.Snowy;

    private static StandKind KindOf(GuideStand stand) => stand switch
    {
        GuideStand.MainShop => StandKind.Sell,
        GuideStand.ToolShop => StandKind.Tools,
        _ => StandKind.Hire,
    };

    private bool Ours(Component part) => scene != null && part.SceneObject.Scene == scene;

    private StandView? Stand(GuideStand stand)
    {
        var kind = KindOf(stand);
        var stands = GameView.Stands;
        for (var i = 0; i < stands.Count; i++)
        {
            if (stands[i].Kind == kind && Ours(stands[i]))
            {
                return stands[i];
            }
        }

        return null;
    }

    private int BoughtPlots()
    {
        var bought = 0;
        var plots = GameView.Plots;
        for (var i = 0; i < plots.Count; i++)
        {
            bought += Ours(plots[i]) && plots[i].Bought ? 1 : 0;
        }

        return bought;
    }

    private bool AnyPlot(bool swept)
    {
        var plots = GameView.Plots;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            if (Ours(plot) && plot.Bought && (plot.Busy || (swept && plot.SweepProgress >= 1f)))
            {
                return true;
            }
        }

        return false;
    }
}
