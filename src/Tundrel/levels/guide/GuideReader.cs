using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Reads a lake scene for the guide: the fisherman, the plots and their work, the fish lying on the
/// ice, the stands and their offers, and the counters. Bound to the scene while the guide runs; the
/// events it counts (plots bought, stands walked into, fish picked up) start from the binding.
/// Reading allocates nothing.
/// </summary>
public sealed class GuideReader : IGuideLake
{
    private const float PadHalfSize = 0.9f;

    private readonly List<IceLand> plots = new();
    private readonly Action onBought;
    private readonly Action onTools;
    private readonly Action onHire;
    private Scene? scene;
    private Fisherman? fisherman;
    private MainShop? mainShop;
    private Shop? toolShop;
    private Shop? hireStand;
    private Upgradable[] tools = [];
    private Upgradable[] hires = [];
    private int lastFishHeld;
    private bool visitedTools;
    private bool visitedHire;

    public GuideReader()
    {
        onBought = () => PlotsBought++;
        onTools = () => visitedTools = true;
        onHire = () => visitedHire = true;
    }

    public Vector3 Fisherman { get; private set; }

    public int Gold { get; private set; }

    public int FishHeld { get; private set; }

    public int FishBatch { get; private set; }

    public int Caught { get; private set; }

    public int PlotsBought { get; private set; }

    public bool Selling => mainShop.IsAlive() && mainShop!.Pending > 0;

    public bool AnyPlotSwept => AnyPlot(swept: true);

    public bool AnyPlotBusy => AnyPlot(swept: false);

    public bool Sees => fisherman.IsAlive();

    /// <summary>Finds the lake's things in <paramref name="lake"/> (scene <paramref name="index"/>) and starts counting its events.</summary>
    public void Bind(Scene lake, int index)
    {
        Unbind();
        scene = lake;
        foreach (var root in lake.Roots)
        {
            fisherman ??= root.GetComponentInChildren<Fisherman>(includeInactive: true);
            plots.AddRange(root.GetComponentsInChildren<IceLand>(includeInactive: true));
            foreach (var shop in root.GetComponentsInChildren<Shop>(includeInactive: true))
            {
                switch (shop)
                {
                    case MainShop main:
                        mainShop = main;
                        break;
                    case ToolShop:
                        toolShop = shop;
                        break;
                    case EmployeeShop:
                        hireStand = shop;
                        break;
                }
            }
        }

        tools = toolShop != null ? [FishingContent.Driller, FishingContent.Mop] : [];
        hires = hireStand != null ? EmployeeContent.Of(index) : [];
        FishBatch = SmallestBatch(mainShop);
        foreach (var plot in plots)
        {
            plot.OnPurchase.Add(onBought);
        }

        toolShop?.OnOpen.Add(onTools);
        hireStand?.OnOpen.Add(onHire);
        Refresh();
        Caught = 0;
    }

    public void Unbind()
    {
        foreach (var plot in plots)
        {
            if (plot.IsAlive())
            {
                plot.OnPurchase.Remove(onBought);
            }
        }

        toolShop?.OnOpen.Remove(onTools);
        hireStand?.OnOpen.Remove(onHire);
        plots.Clear();
        (scene, fisherman, mainShop, toolShop, hireStand) = (null, null, null, null, null);
        (PlotsBought, Caught, visitedTools, visitedHire) = (0, 0, false, false);
    }

    /// <summary>Takes in this frame's positions and counts; once a frame, before the guide reads.</summary>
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
        return plots.Count(static p => p.brain is { isUnlocked: true }) > layout.Plots().Count(p => layout.BoughtAtStart(p.Column, p.Row));
    }

    public bool TryWorkPlot(out Vector3 centre, out float halfSize, out GuidePlotState state)
    {
        IceLand? best = null;
        var bestScore = float.MaxValue;
        foreach (var plot in plots)
        {
            if (!plot.IsAlive() || plot.brain is not { isUnlocked: true })
            {
                continue;
            }

            var half = HalfSizeOf(plot);
            var offset = Fisherman - plot.Transform.Position;
            var on = MathF.Abs(offset.X) <= half && MathF.Abs(offset.Z) <= half;

            // The plot underfoot first, then the nearest that can be worked now, then any.
            var score = on ? -1f : offset.LengthSquared() + (plot.HaveIProcess() ? 1e6f : 0f);
            if (score < bestScore)
            {
                (best, bestScore) = (plot, score);
            }
        }

        centre = best?.Transform.Position ?? default;
        halfSize = best != null ? HalfSizeOf(best) : 0f;
        state = best == null ? GuidePlotState.Snowy : StateOf(best);
        return best != null;
    }

    public bool TryNearestFish(out Vector3 position)
    {
        position = default;
        if (scene == null)
        {
            return false;
        }

        var nearest = float.MaxValue;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf && roots[i].GetComponent<Fish>() is { IsInteracted: false } fish)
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
        foreach (var plot in plots)
        {
            if (!plot.IsAlive() || plot.brain is not { isUnlocked: false, isReachable: true } || plot.payment is not { } payment)
            {
                continue;
            }

            var at = payment.Transform.Position with { Y = 0f };
            if (plot.Price < price || (plot.Price == price && Vector3.DistanceSquared(at, Fisherman) < Vector3.DistanceSquared(pad, Fisherman)))
            {
                (pad, price) = (at, plot.Price);
            }
        }

        return price < int.MaxValue;
    }

    public bool TryStand(GuideStand stand, out Vector3 centre, out Vector2 halfSize)
    {
        var shop = ShopOf(stand);
        if (!shop.IsAlive() || shop!.GetComponent<BoxCollider>() is not { } floor)
        {
            (centre, halfSize) = (default, default);
            return false;
        }

        var t = shop.Transform;
        centre = (t.Position + Vector3.Transform(floor.Center, t.Rotation)) with { Y = 0f };

        // Its planks turned with the stand, as a square round them.
        var half = MathF.Max(floor.Size.X, floor.Size.Z) * 0.5f;
        halfSize = new Vector2(half);
        return true;
    }

    public int? CheapestOffer(GuideStand stand)
    {
        var offers = stand switch
        {
            GuideStand.ToolShop => tools,
            GuideStand.HireStand => hires,
            _ => [],
        };
        int? cheapest = null;
        foreach (var offer in offers)
        {
            if (!offer.IsMaxed && (cheapest == null || offer.Cost < cheapest))
            {
                cheapest = offer.Cost;
            }
        }

        return cheapest;
    }

    public bool Visited(GuideStand stand) => stand switch
    {
        GuideStand.ToolShop => visitedTools,
        GuideStand.HireStand => visitedHire,
        _ => false,
    };

    private static int SmallestBatch(MainShop? shop)
    {
        var batch = 0;
        foreach (var offer in shop?.brain?.conversions ?? [])
        {
            if (offer is { y: CurrencyType.GOLD } && offer.x != CurrencyType.GOLD && offer.rate.X > 0 && (batch == 0 || offer.rate.X < batch))
            {
                batch = offer.rate.X;
            }
        }

        return batch;
    }

    private static float HalfSizeOf(IceLand plot) => (plot.GetComponent<BoxCollider>()?.Size.X ?? 1f) * 0.5f;

    private static GuidePlotState StateOf(IceLand plot) =>
        plot.HaveIProcess() ? GuidePlotState.Busy : plot.GetCleaningPercent() >= 100f ? GuidePlotState.Swept : GuidePlotState.Snowy;

    private Shop? ShopOf(GuideStand stand) => stand switch
    {
        GuideStand.MainShop => mainShop,
        GuideStand.ToolShop => toolShop,
        _ => hireStand,
    };

    private bool AnyPlot(bool swept)
    {
        foreach (var plot in plots)
        {
            if (plot.IsAlive() && plot.brain is { isUnlocked: true } && (plot.HaveIProcess() || (swept && plot.GetCleaningPercent() >= 100f)))
            {
                return true;
            }
        }

        return false;
    }
}
