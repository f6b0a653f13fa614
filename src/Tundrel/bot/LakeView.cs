using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.View;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The lake as the bot sees it, read off the game's view: the fisherman, the plots with their price
/// signs and snow, the fish lying on the ice, the shop stands and their prices, the panel on screen
/// and the counters. Its lists follow the view's changes; each tick it reads only where the
/// fisherman stands and what he holds, without allocating.
/// </summary>
public sealed class LakeView
{
    private readonly List<PlotView> plots = new();
    private readonly List<StandView> shops = new();
    private readonly List<Vector3> fish = new();
    private int plotChanges = -1;
    private int standChanges = -1;
    private int fishSeen = -1;
    private Scene? lake;
    private Driller? driller;
    private Mop? mop;

    public Fisherman? Fisherman { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>How far the fisherman's body reaches round his feet.</summary>
    public float Reach { get; private set; } = 0.45f;

    /// <summary>The plots of the lake he is on.</summary>
    public IReadOnlyList<PlotView> Plots => plots;

    /// <summary>Fish landed on the ice of his lake, ready to pick up; looked over only when fish come or go.</summary>
    public IReadOnlyList<Vector3> Fish
    {
        get
        {
            if (GameView.FishChanges != fishSeen)
            {
                fishSeen = GameView.FishChanges;
                LookForFish();
            }

            return fish;
        }
    }

    /// <summary>How close a fish and the fisherman come before they touch.</summary>
    public float Touch { get; private set; }

    public int Gold { get; private set; }

    /// <summary>Fish of every kind on the counters, ready to sell.</summary>
    public int FishHeld { get; private set; }

    /// <summary>The gold his fish would fetch at the main shop, whole batches at its rates; 0 without a main shop.</summary>
    public int FishWorth { get; private set; }

    /// <summary>Gold one fish of a kind fetches at the main shop, by its rate; 0 for a kind it does not buy.</summary>
    public float Worth(CurrencyType kind)
    {
        for (var i = 0; i < shops.Count; i++)
        {
            if (shops[i].Shop is MainShop { brain: { } rates })
            {
                foreach (var offer in rates.conversions)
                {
                    if (offer.x == kind && offer.y == CurrencyType.GOLD && offer.rate.X > 0)
                    {
                        return (float)offer.rate.Y / offer.rate.X;
                    }
                }
            }
        }

        return 0f;
    }

    /// <summary>Game seconds between two exchanges at the main shop.</summary>
    public float ExchangeCooldown { get; private set; }

    public IReadOnlyList<StandView> Shops => shops;

    /// <summary>The shop stand he stands in, if any.</summary>
    public StandView? InShop { get; private set; }

    /// <summary>The cells of the shop panel on screen; empty while no panel is open.</summary>
    public IReadOnlyList<ShopCell> OpenCells => GameView.OpenCells;

    /// <summary>Rises whenever a plot is paid into, bought or comes up for sale, or the plots change.</summary>
    public int PlotChanges => GameView.PlotChanges;

    /// <summary>Plots bought so far.</summary>
    public int BoughtCount { get; private set; }

    /// <summary>How wide one pass of the mop sweeps.</summary>
    public float SweepWidth { get; private set; } = 0.9f;

    public bool Sees => Fisherman.IsAlive();

    /// <summary>The drill is out, with its hold control on screen.</summary>
    public bool DrillShown { get; private set; }

    public void Refresh()
    {
        if (!Fisherman.IsAlive() && !FindFisherman())
        {
            return;
        }

        var fisherman = Fisherman!;
        SweepWidth = 2f * MathF.Max(Reach, mop?.painter?.radius ?? 0f);
        DrillShown = driller?.canvas is { ActiveInHierarchy: true };
        Position = fisherman.Transform.Position;
        var scene = fisherman.SceneObject.Scene;
        if (scene != lake || plotChanges != GameView.PlotChanges)
        {
            ListPlots(scene);
        }

        if (scene != lake || standChanges != GameView.StandChanges)
        {
            ListShops(scene);
        }

        if (scene != lake)
        {
            fishSeen = -1;
        }

        lake = scene;
        var money = CurrencyManager.Instance;
        Gold = money?.GetCount(CurrencyType.GOLD) ?? 0;
        FishHeld = money == null ? 0 : money.GetCount(CurrencyType.FISH_0) + money.GetCount(CurrencyType.FISH_1) + money.GetCount(CurrencyType.FISH_2);
        InShop = null;
        for (var i = 0; i < shops.Count; i++)
        {
            if (shops[i].IsAlive() && shops[i].Contains(Position))
            {
                InShop = shops[i];
            }
        }

        ReadRates(money);
    }

    private bool FindFisherman()
    {
        Fisherman = Scenes.FindFirst<Fisherman>();
        lake = null;
        if (!Fisherman.IsAlive())
        {
            return false;
        }

        Reach = Fisherman!.GetComponent<CapsuleCollider>()?.Radius ?? Reach;
        driller = Fisherman.GetComponentInChildren<Driller>(includeInactive: true);
        mop = Fisherman.GetComponentInChildren<Mop>(includeInactive: true);
        return true;
    }

    /// <summary>The plots of his lake; only the view's changes bring this about.</summary>
    private void ListPlots(Scene scene)
    {
        plotChanges = GameView.PlotChanges;
        plots.Clear();
        BoughtCount = 0;
        var all = GameView.Plots;
        for (var i = 0; i < all.Count; i++)
        {
            var plot = all[i];
            if (plot.SceneObject.Scene != scene)
            {
                continue;
            }

            plots.Add(plot);
            BoughtCount += plot.Bought ? 1 : 0;
        }
    }

    /// <summary>The stands of his lake, as the view lists them.</summary>
    private void ListShops(Scene scene)
    {
        standChanges = GameView.StandChanges;
        shops.Clear();
        var stands = GameView.Stands;
        for (var i = 0; i < stands.Count; i++)
        {
            if (stands[i].SceneObject.Scene == scene)
            {
                shops.Add(stands[i]);
            }
        }
    }

    private void LookForFish()
    {
        fish.Clear();
        var landed = GameView.LandedFish;
        for (var i = 0; i < landed.Count; i++)
        {
            var one = landed[i];
            if (one.SceneObject.Scene == lake)
            {
                if (fish.Count == 0)
                {
                    Touch = Reach + (one.GetComponent<SphereCollider>()?.Radius ?? 0f);
                }

                fish.Add(one.Transform.Position);
            }
        }
    }

    /// <summary>The main shop's rates, as its sign would tell them: what the fish he holds are worth.</summary>
    private void ReadRates(CurrencyManager? money)
    {
        FishWorth = 0;
        for (var i = 0; i < shops.Count; i++)
        {
            if (money == null || shops[i].Shop is not MainShop { brain: { } rates })
            {
                continue;
            }

            ExchangeCooldown = rates.cooldown;
            foreach (var offer in rates.conversions)
            {
                if (offer.rate.X > 0 && offer.y == CurrencyType.GOLD && offer.x != CurrencyType.GOLD)
                {
                    FishWorth += money.GetCount(offer.x) / offer.rate.X * offer.rate.Y;
                }
            }
        }
    }
}
