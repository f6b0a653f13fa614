using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The lake as the player sees it on screen: the fisherman, the plots with their price signs and
/// snow, the fish lying on the ice, the shop stands, a shop's panel while it is open and the
/// counters. Refreshed once a tick, without allocating.
/// </summary>
public sealed class LakeView
{
    private const string PLOTS = "Plots";

    /// <summary>Game seconds in a shop without a panel showing, after which it has none to show.</summary>
    private const float NO_PANEL = 2f;

    private readonly List<PlotSight> plots = new();
    private readonly List<Vector3> fish = new();
    private readonly List<ShopSight> shops = new();
    private readonly List<ShopCell> allCells = new();
    private readonly List<ShopCell> openCells = new();
    private Scene? plotsOf;
    private float inShopSince;
    private Driller? driller;
    private Mop? mop;

    public Fisherman? Fisherman { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>How far the fisherman's body reaches round his feet.</summary>
    public float Reach { get; private set; } = 0.45f;

    public IReadOnlyList<PlotSight> Plots => plots;

    /// <summary>Fish landed on the ice, ready to pick up.</summary>
    public IReadOnlyList<Vector3> Fish => fish;

    /// <summary>How close a fish and the fisherman come before they touch.</summary>
    public float Touch { get; private set; }

    public int Gold { get; private set; }

    /// <summary>Fish of every kind on the counters, ready to sell.</summary>
    public int FishHeld { get; private set; }

    /// <summary>The gold his fish would fetch at the main shop, whole batches at its rates; 0 without a main shop.</summary>
    public int FishWorth { get; private set; }

    /// <summary>Game seconds between two exchanges at the main shop.</summary>
    public float ExchangeCooldown { get; private set; }

    public IReadOnlyList<ShopSight> Shops => shops;

    /// <summary>The shop stand he stands in, if any.</summary>
    public ShopSight? InShop { get; private set; }

    /// <summary>The cells of the shop panel on screen; empty while no panel is open.</summary>
    public IReadOnlyList<ShopCell> OpenCells => openCells;

    /// <summary>Plots bought so far.</summary>
    public int BoughtCount { get; private set; }

    /// <summary>The plot under the fisherman's feet, if any.</summary>
    public PlotSight? Here { get; private set; }

    /// <summary>The bought plot he stands on, or the one nearest to him when he is off bought ice.</summary>
    public PlotSight? Footing { get; private set; }

    /// <summary>How wide one pass of the mop sweeps.</summary>
    public float SweepWidth { get; private set; } = 0.9f;

    public bool Sees => Fisherman.IsAlive();

    /// <summary>The drill is out, with its hold control on screen.</summary>
    public bool DrillShown { get; private set; }

    public void Refresh()
    {
        if (!Fisherman.IsAlive())
        {
            Fisherman = Scenes.FindFirst<Fisherman>();
            plotsOf = null;
            if (!Fisherman.IsAlive())
            {
                return;
            }

            Reach = Fisherman!.GetComponent<CapsuleCollider>()?.Radius ?? Reach;
            driller = Fisherman.GetComponentInChildren<Driller>(includeInactive: true);
            mop = Fisherman.GetComponentInChildren<Mop>(includeInactive: true);
        }

        var fisherman = Fisherman!;
        SweepWidth = 2f * MathF.Max(Reach, mop?.painter?.radius ?? 0f);
        DrillShown = driller?.canvas is { ActiveInHierarchy: true };
        Position = fisherman.Transform.Position;
        if (plotsOf != fisherman.SceneObject.Scene)
        {
            FindPlots(fisherman.SceneObject.Scene);
            FindShops(fisherman.SceneObject.Scene);
        }

        var money = CurrencyManager.Instance;
        Gold = money?.GetCount(CurrencyType.GOLD) ?? 0;
        FishHeld = money == null ? 0 : money.GetCount(CurrencyType.FISH_0) + money.GetCount(CurrencyType.FISH_1) + money.GetCount(CurrencyType.FISH_2);
        LookAtShops();
        ReadRates(money);
        Here = null;
        Footing = null;
        BoughtCount = 0;
        var footingDistance = float.MaxValue;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            Look(plot);
            BoughtCount += plot.Bought ? 1 : 0;
            if (Here == null && plot.Contains(Position))
            {
                Here = plot;
            }

            var distance = plot.DistanceTo(Position);
            if (plot.Bought && distance < footingDistance)
            {
                Footing = plot;
                footingDistance = distance;
            }
        }

        LookForFish(fisherman.SceneObject.Scene);
    }

    private static void Look(PlotSight plot)
    {
        var land = plot.Land;
        plot.Bought = land.assets is { ActiveSelf: true };
        plot.ForSale = land.payment is { ActiveSelf: true };
        plot.Price = land.Price;
        var unswept = plot.UnsweptList;
        unswept.Clear();
        if (land is not IceLand ice)
        {
            return;
        }

        plot.Busy = ice.HaveIProcess();
        plot.CheckPoints = ice.checkers.Length;
        foreach (var checker in ice.checkers)
        {
            if (checker.IsAlive() && !checker.IsInteracted)
            {
                unswept.Add(checker.Transform.Position);
            }
        }
    }

    /// <summary>
    /// Fish lie loose on the ice, each its own object; those still in the air cannot be picked up yet.
    /// One that landed on a plot for sale waits while he carries gold, which standing there would pay into the plot.
    /// </summary>
    private void LookForFish(Scene scene)
    {
        fish.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf && roots[i].GetComponent<Fish>() is { IsInteracted: false } landed &&
                (Gold == 0 || !OnPlotForSale(landed.Transform.Position)))
            {
                fish.Add(landed.Transform.Position);
                Touch = Reach + (landed.GetComponent<SphereCollider>()?.Radius ?? 0f);
            }
        }
    }

    private bool OnPlotForSale(Vector3 point)
    {
        for (var i = 0; i < plots.Count; i++)
        {
            if (plots[i].ForSale && plots[i].Contains(point, -Reach))
            {
                return true;
            }
        }

        return false;
    }

    private void FindPlots(Scene scene)
    {
        plots.Clear();
        plotsOf = scene;
        for (var r = 0; r < scene.Roots.Count; r++)
        {
            var root = scene.Roots[r];
            if (root.Name != PLOTS)
            {
                continue;
            }

            foreach (var land in root.GetComponentsInChildren<Land>(includeInactive: true))
            {
                var size = land.GetComponent<BoxCollider>()?.Size.X ?? 1f;
                plots.Add(new PlotSight(land, land.Transform.Position, size));
            }
        }
    }

    /// <summary>The stands of the level, and every shop cell of the loaded scenes, shown or not: a panel is found by what it shows.</summary>
    private void FindShops(Scene scene)
    {
        shops.Clear();
        for (var r = 0; r < scene.Roots.Count; r++)
        {
            foreach (var shop in scene.Roots[r].GetComponentsInChildren<Shop>(includeInactive: true))
            {
                var floor = shop.GetComponent<BoxCollider>();
                var size = floor?.Size ?? Vector3.One;
                var centre = shop.Transform.Position + Vector3.Transform(floor?.Center ?? Vector3.Zero, shop.Transform.Rotation);
                shops.Add(new ShopSight(shop, centre with { Y = 0f }, 0.5f * MathF.Min(size.X, size.Z)));
            }
        }

        allCells.Clear();
        var loaded = Scenes.Loaded;
        for (var s = 0; s < loaded.Count; s++)
        {
            for (var r = 0; r < loaded[s].Roots.Count; r++)
            {
                allCells.AddRange(loaded[s].Roots[r].GetComponentsInChildren<ShopCell>(includeInactive: true));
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

    private void LookAtShops()
    {
        var was = InShop;
        InShop = null;
        for (var i = 0; i < shops.Count; i++)
        {
            if (shops[i].Shop.IsAlive() && shops[i].Contains(Position))
            {
                InShop = shops[i];
            }
        }

        if (InShop != was)
        {
            inShopSince = Clock.Time;
        }

        openCells.Clear();
        for (var i = 0; i < allCells.Count; i++)
        {
            if (allCells[i].IsAlive() && allCells[i].SceneObject.ActiveInHierarchy)
            {
                openCells.Add(allCells[i]);
            }
        }

        if (InShop is { Sells: false } shop && (openCells.Count > 0 || Clock.Time - inShopSince > NO_PANEL))
        {
            shop.Saw(openCells);
        }
    }
}
