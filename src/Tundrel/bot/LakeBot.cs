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
/// the drill as a player's hands would; it never calls the game. It works the idle bought plot whose
/// fish fetch the most, the nearest of those (walk there, sweep it, drill), and picks up landed fish
/// first, unless it is on its way to a shop or carries a full load. Its gold goes on the cheapest
/// thing for sale, a plot or a stand's offer, as its <see cref="BotProfile"/> weighs them: when the
/// gold covers it, it walks onto the plot's pay pad, or into the stand and presses the cell's
/// action; when the fish it holds would make up the difference, it sells them at the main shop
/// first. It walks straight at what it goes for: crossing a plot for sale costs nothing, only
/// stopping on its pad does. In a window the player's keys, stick and pointer still steer over it.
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

    /// <summary>Fish worth carrying to the main shop even when they buy nothing yet.</summary>
    private const int FULL_LOAD = 60;

    /// <summary>Game seconds past the doubled cooldown of standing in the main shop without an exchange: he is sold out.</summary>
    private const float SOLD_OUT = 1f;

    private readonly LakeView view = new();
    private readonly SweepPattern pattern = new();
    private readonly FishPicker picker = new();
    private readonly Sidestep sidestep = new();
    private readonly PanelHand hand = new();
    private readonly ScreenHand screens = new();
    private BotPlan plan = BotPlan.Wait;
    private PlotView? target;
    private StandView? shop;
    private int asking;
    private bool decided;
    private Vector2 stick;
    private bool hold;
    private InputAction? press;
    private int fishWhenSelling;
    private float lastExchange;
    private float pauseUntil;
    private ShopCell? pondering;
    private Scene? lake;

    /// <summary>How it plays; the steady bot unless set before its first tick.</summary>
    public BotProfile Profile { get; set; } = BotProfile.Steady;

    public BotPlan Plan => plan;
    public PlotView? Target => target;
    public StandView? Shop => shop;
    public LakeView View => view;

    /// <summary>Decisions taken so far; each wrote one log line.</summary>
    public int Decisions { get; private set; }

    /// <summary>Boots the game with the steady bot playing it.</summary>
    public static void Boot(Runtime runtime) => Boot(runtime, BotProfile.Steady);

    /// <summary>A boot of the game with the bot playing it as <paramref name="profile"/>.</summary>
    public static Action<Runtime> BootAs(BotProfile profile) => runtime => Boot(runtime, profile);

    private static void Boot(Runtime runtime, BotProfile profile)
    {
        GameContent.Boot(runtime);
        var bot = new SceneObject("Bot");
        bot.KeepAcrossSceneLoads();
        bot.AddComponent<LakeBot>().Profile = profile;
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

            Decide();
            Act();
            stick = sidestep.Steer(stick, view.Position);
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
        decided = false;
        pondering = null;
        picker.Reset();
        sidestep.Reset();
        Log.Info($"Bot: on {lake.Name}, {view.Plots.Count} plots, {view.BoughtCount} bought, {view.Shops.Count} shops, playing as the {Profile.Name}");
    }

    private void Decide()
    {
        if (plan == BotPlan.Drill && view.DrillShown && target is { Workable: true })
        {
            return; // walking off would throw the charge away; the fish keep
        }

        // On an errand to a shop he goes on; the fish on the ice wait, or hired hands' catches would keep him from the shops.
        var errand = plan is BotPlan.Shop or BotPlan.Press or BotPlan.Sell;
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

        var price = Goal(out var plot, out var seller);
        if (price <= view.Gold && plot != null)
        {
            Choose(BotPlan.Buy, plot);
        }
        else if (price <= view.Gold && seller != null)
        {
            ChooseShop(BotPlan.Shop, seller, price);
        }
        else if (Seller() is { } market && view.FishHeld > 0 && (view.FishHeld >= FULL_LOAD || WouldCover(price) || (Profile.SellsEveryCatch && view.FishWorth > 0)))
        {
            ChooseShop(BotPlan.Sell, market, 0);
        }
        else if (WorkPlot() is { } work)
        {
            Choose(OnPlot(work) ? (work.Unswept.Count > 0 ? BotPlan.Sweep : BotPlan.Drill) : BotPlan.WalkToPlot, work);
        }
        else if (Seller() is { } idleMarket && view.FishHeld > 0)
        {
            ChooseShop(BotPlan.Sell, idleMarket, 0);
        }
        else if (view.Gold > 0 && Cheapest() is { } part)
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
        if (plan is not (BotPlan.Shop or BotPlan.Press) || view.InShop != shop || view.OpenCells.Count == 0)
        {
            return false;
        }

        if (plan == BotPlan.Press && hand.Settling)
        {
            return true;
        }

        if (plan == BotPlan.Press && hand.Refused(view) is { } refused)
        {
            Log.Info($"Bot: {shop!.Name} refused {refused.Title}");
        }

        if (hand.Cheapest(view.OpenCells, view.Gold, out var price) is not { } best)
        {
            return false;
        }

        if (Ponders(best))
        {
            return true;
        }

        press = hand.Press(best, view.Gold);
        plan = BotPlan.Press;
        Decisions++;
        Log.Info($"Bot: press {press.KeyName ?? press.Name} at {shop!.Name} for {best.Title}, price {price}, gold {view.Gold}");
        return true;
    }

    /// <summary>Still looking the cell over before pressing it: a newcomer reads a panel a moment first.</summary>
    private bool Ponders(ShopCell cell)
    {
        if (Profile.Pause <= 0f)
        {
            return false;
        }

        if (pondering != cell || plan == BotPlan.Press)
        {
            pondering = cell;
            plan = BotPlan.Shop;
            pauseUntil = Clock.Time + Profile.Pause;
        }

        return Clock.Time < pauseUntil;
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

    private StandView? Seller()
    {
        for (var i = 0; i < view.Shops.Count; i++)
        {
            if (view.Shops[i] is { Kind: StandKind.Sell } market && market.IsAlive())
            {
                return market;
            }
        }

        return null;
    }

    /// <summary>
    /// The price of the next thing to buy: the cheapest offer of the stands (the stand comes with
    /// it), unless a plot for sale costs less than the profile's share of it. int.MaxValue when
    /// nothing is for sale.
    /// </summary>
    private int Goal(out PlotView? plot, out StandView? seller)
    {
        seller = null;
        var best = int.MaxValue;
        for (var i = 0; i < view.Shops.Count; i++)
        {
            var stand = view.Shops[i];
            if (stand.IsAlive() && stand.CheapestOffer is { } price && price < best)
            {
                best = price;
                seller = stand;
            }
        }

        plot = Cheapest();
        if (plot != null && (seller == null || (long)plot.Price * Profile.PlotShare < best))
        {
            seller = null;
            return plot.Price;
        }

        plot = null;
        return best;
    }

    /// <summary>The fish he holds, sold, would make up what the gold lacks.</summary>
    private bool WouldCover(int price) => price != int.MaxValue && view.FishWorth > 0 && view.Gold + view.FishWorth >= price;

    /// <summary>Standing on the plot: well inside to start on it, a little over its edge to go on.</summary>
    private bool OnPlot(PlotView plot)
    {
        var working = target == plot && plan is BotPlan.Sweep or BotPlan.Drill;
        return plot.Contains(view.Position, working ? -DRIFT : INSIDE);
    }

    /// <summary>The plot being worked while it stays workable, else the workable one with the dearest fish, the nearest of those.</summary>
    private PlotView? WorkPlot()
    {
        if (target is { Workable: true } && plan is BotPlan.WalkToPlot or BotPlan.Sweep or BotPlan.Drill)
        {
            return target;
        }

        PlotView? best = null;
        var bestWorth = 0f;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < view.Plots.Count; i++)
        {
            var plot = view.Plots[i];
            if (!plot.Workable)
            {
                continue;
            }

            var worth = plot.Catch is { } kind ? view.Worth(kind) : 0f;
            var distance = Vector3.DistanceSquared(view.Position, plot.Centre);
            if (best == null || worth > bestWorth || (worth == bestWorth && distance < bestDistance))
            {
                (best, bestWorth, bestDistance) = (plot, worth, distance);
            }
        }

        return best;
    }

    /// <summary>The plot he is buying while it is for sale, else the cheapest for sale, the nearest of equals.</summary>
    private PlotView? Cheapest()
    {
        if (target is { ForSale: true } current && plan == BotPlan.Buy)
        {
            return current;
        }

        PlotView? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < view.Plots.Count; i++)
        {
            var plot = view.Plots[i];
            if (!plot.ForSale || plot.Price <= 0)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(view.Position, plot.Centre);
            if (best == null || plot.Price < best.Price || (plot.Price == best.Price && distance < bestDistance))
            {
                best = plot;
                bestDistance = distance;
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

        target = plot;
        shop = null;
        Decided(next);
        if (next == BotPlan.Sweep)
        {
            LaySweep(plot!);
        }

        Log.Info("Bot: " + Describe());
    }

    /// <summary>Walks into a shop: to buy its offer at <paramref name="price"/>, or to sell.</summary>
    private void ChooseShop(BotPlan next, StandView stand, int price)
    {
        if (decided && next == plan && stand == shop)
        {
            return;
        }

        target = null;
        shop = stand;
        asking = price;
        fishWhenSelling = view.FishHeld;
        lastExchange = Clock.Time;
        Decided(next);
        Log.Info("Bot: " + Describe());
    }

    /// <summary>A new plan: he stands and takes it in for the profile's pause before acting on it.</summary>
    private void Decided(BotPlan next)
    {
        decided = true;
        plan = next;
        pondering = null;
        picker.Reset();
        pauseUntil = Clock.Time + Profile.Pause;
        Decisions++;
    }

    private string Describe() => plan switch
    {
        BotPlan.WalkToPlot => $"walk to {target!.Name} to work it",
        BotPlan.Sweep => $"sweep {target!.Name}, {target.Unswept.Count} of {target.CheckPoints} spots snowy",
        BotPlan.Drill => $"drill on {target!.Name}",
        BotPlan.Collect => $"pick up fish, {view.Fish.Count} on the ice",
        BotPlan.Buy => $"buy {target!.Name}, price {target.Price}, gold {view.Gold}",
        BotPlan.Shop => $"go to {shop!.Name} for its offer, price {asking}, gold {view.Gold}",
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
        if (Clock.Time < pauseUntil)
        {
            return;
        }

        switch (plan)
        {
            case BotPlan.WalkToPlot:
                stick = Steering.Toward(view.Position, target!.Centre, ARRIVE, out _);
                break;
            case BotPlan.Buy:
                stick = Steering.Toward(view.Position, target!.PayPad, ARRIVE, out _); // a plot takes its price only from one standing on its pad
                break;
            case BotPlan.Sweep:
                Sweep();
                break;
            case BotPlan.Drill:
                Drill();
                break;
            case BotPlan.Collect:
                stick = picker.Steer(view);
                break;
            case BotPlan.Shop:
            case BotPlan.Sell:
                if (!shop!.Contains(view.Position, IN_SHOP))
                {
                    stick = Steering.Toward(view.Position, StandApproach.Next(view.Position, shop), ARRIVE, out _);
                }

                break;
        }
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
