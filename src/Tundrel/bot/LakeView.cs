using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.View;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The lake as the bot sees it, read off the game's view: the fisherman, the plots with their price
/// signs and snow, the fish lying on the ice, the shop stands, the panel on screen and the counters.
/// Its lists follow the view's changes; each tick it reads only where the fisherman stands and what
/// he holds, without allocating.
/// </summary>
public sealed class LakeView
{
    /// <summary>Game seconds in a shop without a panel showing, after which it has none to show.</summary>
    private const float NO_PANEL = 2f;

    private readonly List<PlotView> plots = new();
    private readonly List<ShopSight> shops = new();
    private readonly List<Vector3> fish = new();
    private PlotView?[] grid = [];
    private int minColumn;
    private int minRow;
    private int columns;
    private int rows;
    private int plotChanges = -1;
    private int standChanges = -1;
    private (int Fish, int Plots, bool Gold) fishSeen = (-1, -1, false);
    private Scene? lake;
    private float inShopSince;
    private Driller? driller;
    private Mop? mop;

    public Fisherman? Fisherman { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>The plot-sized cell of the lake's grid he stands in, counted from the lake's origin.</summary>
    public (int Column, int Row) Cell { get; private set; }

    /// <summary>How far the fisherman's body reaches round his feet.</summary>
    public float Reach { get; private set; } = 0.45f;

    /// <summary>The plots of the lake he is on.</summary>
    public IReadOnlyList<PlotView> Plots => plots;

    /// <summary>
    /// Fish landed on the ice, ready to pick up. One that landed on a plot for sale waits while he
    /// carries gold, which standing there would pay into the plot. Looked over only when fish come
    /// or go, the plots change, or his purse empties or fills.
    /// </summary>
    public IReadOnlyList<Vector3> Fish
    {
        get
        {
            var now = (GameView.FishChanges, GameView.PlotChanges, Gold > 0);
            if (now != fishSeen)
            {
                fishSeen = now;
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

    /// <summary>Game seconds between two exchanges at the main shop.</summary>
    public float ExchangeCooldown { get; private set; }

    public IReadOnlyList<ShopSight> Shops => shops;

    /// <summary>The shop stand he stands in, if any.</summary>
    public ShopSight? InShop { get; private set; }

    /// <summary>The cells of the shop panel on screen; empty while no panel is open.</summary>
    public IReadOnlyList<ShopCell> OpenCells => GameView.OpenCells;

    /// <summary>Rises whenever a plot is paid into, bought or comes up for sale, or the plots change.</summary>
    public int PlotChanges => GameView.PlotChanges;

    /// <summary>Plots bought so far.</summary>
    public int BoughtCount { get; private set; }

    /// <summary>The plot under the fisherman's feet, if any.</summary>
    public PlotView? Here { get; private set; }

    /// <summary>The bought plot he stands on, or the one nearest to him when he is off bought ice.</summary>
    public PlotView? Footing { get; private set; }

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
            fishSeen = (-1, -1, false);
        }

        lake = scene;
        var size = plots.Count > 0 ? plots[0].Size : 1f;
        Cell = ((int)MathF.Round(Position.X / size), (int)MathF.Round(Position.Z / size));
        var money = CurrencyManager.Instance;
        Gold = money?.GetCount(CurrencyType.GOLD) ?? 0;
        FishHeld = money == null ? 0 : money.GetCount(CurrencyType.FISH_0) + money.GetCount(CurrencyType.FISH_1) + money.GetCount(CurrencyType.FISH_2);
        LookAtShops();
        ReadRates(money);
        Here = PlotAt(Position);
        Footing = Here is { Bought: true } ? Here : NearestBought();
    }

    /// <summary>The plot whose square holds the point, if any.</summary>
    public PlotView? PlotAt(Vector3 point)
    {
        if (plots.Count == 0)
        {
            return null;
        }

        var size = plots[0].Size;
        var column = (int)MathF.Round(point.X / size) - minColumn;
        var row = (int)MathF.Round(point.Z / size) - minRow;
        if ((uint)column >= (uint)columns || (uint)row >= (uint)rows)
        {
            return null;
        }

        return grid[column + row * columns] is { } plot && plot.Contains(point) ? plot : null;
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

    private PlotView? NearestBought()
    {
        PlotView? nearest = null;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < plots.Count; i++)
        {
            var plot = plots[i];
            var distance = plot.Bought ? plot.DistanceTo(Position) : float.MaxValue;
            if (distance < nearestDistance)
            {
                nearest = plot;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>The plots of his lake, and a grid of them by column and row; only the view's changes bring this about.</summary>
    private void ListPlots(Scene scene)
    {
        plotChanges = GameView.PlotChanges;
        plots.Clear();
        BoughtCount = 0;
        int lowColumn = int.MaxValue, lowRow = int.MaxValue, highColumn = int.MinValue, highRow = int.MinValue;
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
            lowColumn = Math.Min(lowColumn, plot.Column);
            highColumn = Math.Max(highColumn, plot.Column);
            lowRow = Math.Min(lowRow, plot.Row);
            highRow = Math.Max(highRow, plot.Row);
        }

        minColumn = lowColumn;
        minRow = lowRow;
        columns = plots.Count > 0 ? highColumn - lowColumn + 1 : 0;
        rows = plots.Count > 0 ? highRow - lowRow + 1 : 0;
        if (grid.Length < columns * rows)
        {
            grid = new PlotView?[columns * rows];
        }

        Array.Clear(grid);
        foreach (var plot in plots)
        {
            grid[(plot.Column - minColumn) + (plot.Row - minRow) * columns] = plot;
        }
    }

    /// <summary>The stands of his lake; what he saw at a stand is kept while it stands.</summary>
    private void ListShops(Scene scene)
    {
        standChanges = GameView.StandChanges;
        for (var i = shops.Count - 1; i >= 0; i--)
        {
            if (!shops[i].Stand.IsAlive() || shops[i].Stand.SceneObject.Scene != scene || !Listed(shops[i].Stand))
            {
                shops.RemoveAt(i);
            }
        }

        var stands = GameView.Stands;
        for (var i = 0; i < stands.Count; i++)
        {
            var stand = stands[i];
            if (stand.SceneObject.Scene == scene && Sight(stand) == null)
            {
                shops.Add(new ShopSight(stand));
            }
        }
    }

    private static bool Listed(StandView stand)
    {
        var stands = GameView.Stands;
        for (var i = 0; i < stands.Count; i++)
        {
            if (stands[i] == stand)
            {
                return true;
            }
        }

        return false;
    }

    private ShopSight? Sight(StandView stand)
    {
        foreach (var shop in shops)
        {
            if (shop.Stand == stand)
            {
                return shop;
            }
        }

        return null;
    }

    private void LookForFish()
    {
        fish.Clear();
        var landed = GameView.LandedFish;
        for (var i = 0; i < landed.Count; i++)
        {
            var one = landed[i];
            var at = one.Transform.Position;
            if (one.SceneObject.Scene == lake && (Gold == 0 || !OnPlotForSale(at)))
            {
                if (fish.Count == 0)
                {
                    Touch = Reach + (one.GetComponent<SphereCollider>()?.Radius ?? 0f);
                }

                fish.Add(at);
            }
        }
    }

    /// <summary>Within his reach of a plot for sale: stepping onto the fish would pay into it.</summary>
    private bool OnPlotForSale(Vector3 point)
    {
        for (var dx = -1; dx <= 1; dx += 2)
        {
            for (var dz = -1; dz <= 1; dz += 2)
            {
                if (PlotAt(point + new Vector3(dx * Reach, 0f, dz * Reach)) is { ForSale: true } plot && plot.Contains(point, -Reach))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The main shop's rates, as its sign would tell them: what the fish he holds are worth.</summary>
    private void ReadRates(CurrencyManager? money)
    {
        FishWorth = 0;
        for (var i = 0; i < shops.Count; i++)
        {
            if (money == null || shops[i].Stand.Shop is not MainShop { brain: { } rates })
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
            if (shops[i].Stand.IsAlive() && shops[i].Contains(Position))
            {
                InShop = shops[i];
            }
        }

        if (InShop != was)
        {
            inShopSince = Clock.Time;
        }

        if (InShop is { Sells: false } shop && (OpenCells.Count > 0 || Clock.Time - inShopSince > NO_PANEL))
        {
            shop.Saw(OpenCells);
        }
    }
}
