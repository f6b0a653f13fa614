using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// Plays the lakes through the player's own actions. On a lake's title and on the card that ends
/// it, it presses confirm (<see cref="ScreenHand"/>): play, then "Next lake". Each tick of play,
/// before the game reads its input, it looks at the lake as the game's view shows it
/// (<see cref="LakeView"/>), picks what to do and presses the actions for it, walking and holding
/// the drill as a player's hands would; it never calls the game. It works the nearest idle bought
/// plot (walk there, sweep it, drill) and picks up landed fish first. Its gold goes on the cheapest
/// thing for sale, a plot or an offer of a shop's panel: when the gold covers it, it walks onto the
/// plot's pay pad, or into the shop and presses the cell's action; when the fish it holds would
/// make up the difference, it sells them at the main shop first. It looks at each panel once to
/// learn its prices. In a window the player's keys, stick and pointer still steer over it.
/// </summary>
public sealed class LakeBot : Component, IInputSource
{
    /// <summary>A waypoint counts as reached this close.</summary>
    private const float ARRIVE = 0.3f;

    /// <summary>How far inside a plot he must be before he starts working it.</summary>
    private const float INSIDE = 0.3f;

    /// <summary>How far he may drift over a plot's edge and still be working it.</summary>
    private const float DRIFT = 0.5f;

    /// <summary>How far inside a shop's floor he stands.</summary>
    private const float IN_SHOP = 0.4f;

    /// <summary>A plot comes before a shop's offer while it costs less than this share of it.</summary>
    private const int PLOT_SHARE = 3;

    /// <summary>Fish worth carrying to the main shop even when they buy nothing yet.</summary>
    private const int FULL_LOAD = 60;

    /// <summary>Game seconds past the doubled cooldown of standing in the main shop without an exchange: he is sold out.</summary>
    private const float SOLD_OUT = 1f;

    private readonly LakeView view = new();
    private readonly PlotRoute route = new();
    private readonly SafeRoute approach = new();
    private readonly SweepPattern pattern = new();
    private readonly FishPicker picker = new();
    private readonly PanelHand hand = new();
    private readonly ScreenHand screens = new();
    private BotPlan plan = BotPlan.Wait;
    private PlotView? target;
    private ShopSight? shop;
    private ShopCell? offer;
    private bool decided;
    private Vector2 stick;
    private bool hold;
    private InputAction? press;
    private int fishWhenSelling;
    private float lastExchange;
    private Scene? lake;

    public BotPlan Plan => plan;
    public PlotView? Target => target;
    public ShopSight? Shop => shop;
    public LakeView View => view;

    /// <summary>Decisions taken so far; each wrote one log line.</summary>
    public int Decisions { get; private set; }

    /// <summary>Boots the game with the bot playing it.</summary>
    public static void Boot(Runtime runtime)
    {
        GameContent.Boot(runtime);
        var bot = new SceneObject("Bot");
        bot.KeepAcrossSceneLoads();
        bot.AddComponent<LakeBot>();
    }

    /// <summary>Presses this tick's actions; each holds for this tick only, so a press is one tick down, then up.</summary>
    public void Feed(InputState input)
    {
        stick = Vector2.Zero;
        hold = false;
        press = null;
        view.Refresh();
        if (screens.Busy(out var tap))
        {
            press = tap;
        }
        else if (view.Sees && view.BoughtCount > 0) // the plots show what they are once the level has started
        {
            if (view.Fisherman!.SceneObject.Scene != lake)
            {
                NewLake();
            }

            for (var i = 0; i < view.Shops.Count; i++)
            {
                view.Shops[i].LookAtWay(approach, view);
            }

            Decide();
            Act();
        }

        var actions = input.Actions;
        actions.Push(GameActions.Move, stick);
        if (hold)
        {
            actions.Press(GameActions.Drill);
        }

        if (press != null)
        {
            actions.Press(press);
        }
    }

    protected override void OnEnable() => Runtime.Current.Input.AddSource(this);

    protected override void OnDisable() => Runtime.Current.Input.RemoveSource(this);

    /// <summary>A lake just loaded: what he meant to do on the last one is forgotten.</summary>
    private void NewLake()
    {
        lake = view.Fisherman!.SceneObject.Scene;
        plan = BotPlan.Wait;
        target = null;
        shop = null;
        offer = null;
        decided = false;
        approach.Clear();
        picker.Reset();
        Log.Info($"Bot: on {lake.Name}, {view.Plots.Count} plots, {view.BoughtCount} bought, {view.Shops.Count} shops");
    }

    private void Decide()
    {
        if (plan == BotPlan.Drill && view.DrillShown && target is { Workable: true })
        {
            return; // walking off would throw the charge away; the fish keep
        }

        // On an errand to a shop he goes on; the fish on the ice wait, or hired hands' catches would keep him from the shops.
        var errand = plan is BotPlan.Look or BotPlan.Shop or BotPlan.Press or BotPlan.Sell;
        if (view.Fish.Count > 0 && !errand && view.FishHeld < FULL_LOAD)
        {
            Choose(BotPlan.Collect, null);
            return;
        }

        hand.Refresh(view);
        if (AtPanel())
        {
            return;
        }

        if (plan == BotPlan.Sell && StillSelling())
        {
            return;
        }

        if (Unseen() is { } look)
        {
            ChooseShop(BotPlan.Look, look, null);
            return;
        }

        var price = Goal(out var plot, out var cell, out var seller);
        if (price <= view.Gold && plot != null)
        {
            Choose(BotPlan.Buy, plot);
        }
        else if (price <= view.Gold && cell != null)
        {
            ChooseShop(BotPlan.Shop, seller, cell);
        }
        else if (Seller() is { } market && view.FishHeld > 0 && (view.FishHeld >= FULL_LOAD || WouldCover(price)))
        {
            ChooseShop(BotPlan.Sell, market, null);
        }
        else if (WorkPlot() is { } work)
        {
            Choose(OnPlot(work) ? (work.Unswept.Count > 0 ? BotPlan.Sweep : BotPlan.Drill) : BotPlan.WalkToPlot, work);
        }
        else if (Seller() is { } idleMarket && view.FishHeld > 0)
        {
            ChooseShop(BotPlan.Sell, idleMarket, null);
        }
        else if (view.Gold > 0 && Cheapest(affordableOnly: false) is { } part)
        {
            Choose(BotPlan.Buy, part);
        }
        else
        {
            Choose(BotPlan.Wait, null);
        }
    }

    /// <summary>
    /// In the shop he came to, with its panel open: presses the cheapest cell the gold covers, one
    /// press at a time, and stays while a press is settling. False once there is nothing to press.
    /// </summary>
    private bool AtPanel()
    {
        if (plan is not (BotPlan.Shop or BotPlan.Look or BotPlan.Press) || view.InShop != shop || view.OpenCells.Count == 0)
        {
            return false;
        }

        if (plan == BotPlan.Press && hand.Settling)
        {
            return true;
        }

        if (plan == BotPlan.Press && hand.Refused(view))
        {
            Log.Info($"Bot: {shop!.Name} refused {offer!.Title}");
        }

        if (hand.Cheapest(view.OpenCells, view.Gold, out var price) is not { } best)
        {
            return false;
        }

        offer = best;
        press = hand.Press(best, view.Gold);
        plan = BotPlan.Press;
        Decisions++;
        Log.Info($"Bot: press {press.KeyName ?? press.Name} at {shop!.Name} for {best.Title}, price {price}, gold {view.Gold}");
        return true;
    }

    /// <summary>Stays in the main shop while it goes on exchanging his fish.</summary>
    private bool StillSelling()
    {
        if (view.InShop != shop)
        {
            return view.FishHeld > 0; // still on the way
        }

        if (view.FishHeld != fishWhenSelling)
        {
            fishWhenSelling = view.FishHeld;
            lastExchange = Clock.Time;
        }

        return view.FishHeld > 0 && Clock.Time - lastExchange < 2f * view.ExchangeCooldown + SOLD_OUT;
    }

    /// <summary>A shop with a panel whose prices he has not seen yet.</summary>
    private ShopSight? Unseen()
    {
        for (var i = 0; i < view.Shops.Count; i++)
        {
            if (view.Shops[i] is { Sells: false, Seen: false, Reachable: true } unseen && unseen.Stand.IsAlive())
            {
                return unseen;
            }
        }

        return null;
    }

    private ShopSight? Seller()
    {
        for (var i = 0; i < view.Shops.Count; i++)
        {
            if (view.Shops[i] is { Sells: true } market && market.Stand.IsAlive())
            {
                return market;
            }
        }

        return null;
    }

    /// <summary>
    /// The price of the next thing to buy: the cheapest offer on the panels he has seen in shops he
    /// can walk to freely (the shop comes with it), unless a plot for sale costs less than a third
    /// of it: cheap plots are picked up along the way, dear ones wait for the tools and hands that
    /// make more of the plots he has. While plots for sale stand between him and a shop, the first of
    /// them on the way, the main shop's first, is bought before anything. int.MaxValue when nothing is for sale.
    /// </summary>
    private int Goal(out PlotView? plot, out ShopCell? cell, out ShopSight? seller)
    {
        cell = null;
        seller = null;
        if (Lane() is { } lane)
        {
            plot = lane;
            return lane.Price;
        }

        var best = int.MaxValue;
        for (var i = 0; i < view.Shops.Count; i++)
        {
            var stand = view.Shops[i];
            if (stand.Reachable && hand.Cheapest(stand.Cells, int.MaxValue, out var price) is { } cheapest && price < best)
            {
                best = price;
                cell = cheapest;
                seller = stand;
            }
        }

        plot = Cheapest(affordableOnly: false);
        if (plot != null && (cell == null || (long)plot.Price * PLOT_SHARE < best))
        {
            cell = null;
            seller = null;
            return plot.Price;
        }

        plot = null;
        return best;
    }

    private PlotView? Lane()
    {
        PlotView? lane = null;
        for (var i = 0; i < view.Shops.Count; i++)
        {
            if (view.Shops[i].Toll is { } toll && (lane == null || view.Shops[i].Sells))
            {
                lane = toll;
            }
        }

        return lane;
    }

    /// <summary>The fish he holds, sold, would make up what the gold lacks.</summary>
    private bool WouldCover(int price) => price != int.MaxValue && view.FishWorth > 0 && view.Gold + view.FishWorth >= price;

    /// <summary>Standing on the plot: well inside to start on it, a little over its edge to go on.</summary>
    private bool OnPlot(PlotView plot)
    {
        var working = target == plot && plan is BotPlan.Sweep or BotPlan.Drill;
        return plot.Contains(view.Position, working ? -DRIFT : INSIDE);
    }

    /// <summary>The plot being worked while it stays workable, else the nearest workable one.</summary>
    private PlotView? WorkPlot()
    {
        if (target is { Workable: true } && plan is BotPlan.WalkToPlot or BotPlan.Sweep or BotPlan.Drill)
        {
            return target;
        }

        PlotView? best = null;
        var bestSteps = int.MaxValue;
        for (var i = 0; i < view.Plots.Count; i++)
        {
            var plot = view.Plots[i];
            if (!plot.Workable)
            {
                continue;
            }

            var steps = route.Measure(view, plot);
            if (steps < bestSteps)
            {
                best = plot;
                bestSteps = steps;
            }
        }

        return best;
    }

    /// <summary>The cheapest plot for sale that can be walked to over bought ice.</summary>
    private PlotView? Cheapest(bool affordableOnly)
    {
        if (target is { ForSale: true } current && plan == BotPlan.Buy && (!affordableOnly || current.Price <= view.Gold))
        {
            return current;
        }

        PlotView? best = null;
        for (var i = 0; i < view.Plots.Count; i++)
        {
            var plot = view.Plots[i];
            if (!plot.ForSale || plot.Price <= 0 || (affordableOnly && plot.Price > view.Gold) || (best != null && plot.Price >= best.Price))
            {
                continue;
            }

            if (route.Measure(view, plot) != int.MaxValue)
            {
                best = plot;
            }
        }

        return best;
    }

    private void Choose(BotPlan next, PlotView? plot)
    {
        if (decided && next == plan && plot == target && shop == null)
        {
            return;
        }

        decided = true;
        picker.Reset();
        plan = next;
        target = plot;
        shop = null;
        offer = null;
        Decisions++;
        switch (next)
        {
            case BotPlan.WalkToPlot:
                Approach(Entry());
                route.Plan(view, plot!, plot!.Centre);
                break;
            case BotPlan.Buy:
                Approach(Entry());
                route.Plan(view, plot!, plot!.PayPad); // a plot takes its price only from one standing on its pad
                break;
            case BotPlan.Sweep:
                LaySweep(plot!);
                break;
            case BotPlan.Collect:
                Approach(Entry());
                break;
        }

        Log.Info("Bot: " + Describe());
    }

    /// <summary>Walks into a shop: to look at its panel, to press one of its cells, or to sell.</summary>
    private void ChooseShop(BotPlan next, ShopSight? stand, ShopCell? cell)
    {
        if (decided && next == plan && stand == shop && cell == offer)
        {
            return;
        }

        decided = true;
        picker.Reset();
        plan = next;
        target = null;
        shop = stand;
        offer = cell;
        fishWhenSelling = view.FishHeld;
        lastExchange = Clock.Time;
        Decisions++;
        approach.Plan(view.Plots, view.Position, stand!.Centre);
        Log.Info("Bot: " + Describe());
    }

    /// <summary>Off bought ice (back from a shop, say), the way onto it that keeps off plots for sale.</summary>
    private void Approach(Vector3? entry)
    {
        if (entry is { } point)
        {
            approach.Plan(view.Plots, view.Position, point);
        }
        else
        {
            approach.Clear();
        }
    }

    /// <summary>Off bought ice, the way back onto it: the nearest point well inside the nearest bought plot.</summary>
    private Vector3? Entry() => view.Footing is { } footing && footing != view.Here ? footing.Clamp(view.Position, 1f) : null;

    private string Describe() => plan switch
    {
        BotPlan.WalkToPlot => $"walk to {target!.Name} to work it",
        BotPlan.Sweep => $"sweep {target!.Name}, {target.Unswept.Count} of {target.CheckPoints} spots snowy",
        BotPlan.Drill => $"drill on {target!.Name}",
        BotPlan.Collect => $"pick up fish, {view.Fish.Count} on the ice",
        BotPlan.Buy => $"buy {target!.Name}, price {target.Price}, gold {view.Gold}",
        BotPlan.Look => $"look at the prices of {shop!.Name}",
        BotPlan.Shop => $"go to {shop!.Name} for {offer!.Title}, price {PanelHand.Asking(offer)}, gold {view.Gold}",
        BotPlan.Sell => $"sell fish at {shop!.Name}, {view.FishHeld} fish, gold {view.Gold}",
        _ => "wait, nothing to do",
    };

    /// <summary>Lanes over the whole plot when most of it is snowy; a few patches are walked to one by one.</summary>
    private void LaySweep(PlotView plot)
    {
        pattern.Clear();
        if (plot.Unswept.Count * 4 > plot.CheckPoints)
        {
            pattern.Lay(plot.Centre, plot.Size * 0.5f - Margin, view.SweepWidth, view.Position);
        }
    }

    /// <summary>Keeps his body off the neighbouring plots while he works one.</summary>
    private float Margin => view.Reach + 0.05f;

    private void Act()
    {
        switch (plan)
        {
            case BotPlan.WalkToPlot:
            case BotPlan.Buy:
                FollowRoute();
                break;
            case BotPlan.Sweep:
                Sweep();
                break;
            case BotPlan.Drill:
                Drill();
                break;
            case BotPlan.Collect:
                if (FollowApproach())
                {
                    stick = picker.Steer(view);
                }

                break;
            case BotPlan.Look:
            case BotPlan.Shop:
            case BotPlan.Sell:
                GoInto(shop!);
                break;
        }
    }

    /// <summary>Round the plots for sale into the shop's floor, and stands there.</summary>
    private void GoInto(ShopSight stand)
    {
        if (!stand.Contains(view.Position, IN_SHOP))
        {
            FollowApproach();
        }
    }

    /// <summary>True once the approach is walked.</summary>
    private bool FollowApproach()
    {
        while (!approach.Done)
        {
            stick = Steering.Toward(view.Position, approach.Current, ARRIVE, out var arrived);
            if (!arrived)
            {
                return false;
            }

            approach.Advance();
        }

        return true;
    }

    /// <summary>
    /// Stands and holds the drill's button while the drill is out. Until it comes out he heads for
    /// the plot's middle: at its edge a neighbouring plot may hold the fisherman's attention instead.
    /// </summary>
    private void Drill()
    {
        hold = view.DrillShown;
        if (!hold)
        {
            stick = Steering.Toward(view.Position, target!.Centre, ARRIVE, out _);
        }
    }

    private void FollowRoute()
    {
        if (!FollowApproach())
        {
            return;
        }

        while (!route.Done)
        {
            stick = Steering.Toward(view.Position, route.Current, ARRIVE, out var arrived);
            if (!arrived)
            {
                return;
            }

            route.Advance();
        }
    }

    private void Sweep()
    {
        while (!pattern.Done)
        {
            stick = Steering.Toward(view.Position, pattern.Current, ARRIVE, out var arrived);
            if (!arrived)
            {
                return;
            }

            pattern.Advance();
        }

        var spot = Steering.Nearest(target!.Unswept, view.Position) ?? target.Centre;
        stick = Steering.Toward(view.Position, target.Clamp(spot, Margin), 0.05f, out _);
    }
}
