using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// Plays the lake through the player's own controls. Each tick, before the game reads its input,
/// it looks at the lake (<see cref="LakeView"/>), picks what to do and tilts a gamepad stick and
/// holds the drill's button for it, as a player's hands would; it never calls the game. It works the
/// nearest idle bought plot (walk there, sweep it, drill), picks up landed fish first, and buys
/// a plot for sale when the gold covers it or there is nothing else to do. It is a gamepad: in a
/// window it stands in for the real one, and the player's keyboard and pointer still steer over it.
/// </summary>
public sealed class LakeBot : Component, IInputSource
{
    /// <summary>The gamepad button that holds the drill's control.</summary>
    public const GamepadButton DRILL_BUTTON = DrillCanvas.HoldPadButton;

    /// <summary>A waypoint counts as reached this close.</summary>
    private const float ARRIVE = 0.3f;

    /// <summary>How far inside a plot he must be before he starts working it.</summary>
    private const float INSIDE = 0.3f;

    /// <summary>How far he may drift over a plot's edge and still be working it.</summary>
    private const float DRIFT = 0.5f;

    private readonly LakeView view = new();
    private readonly PlotRoute route = new();
    private readonly SweepPattern pattern = new();
    private readonly FishPicker picker = new();
    private BotPlan plan = BotPlan.Wait;
    private PlotSight? target;
    private bool decided;
    private Vector2 stick;
    private bool hold;

    public BotPlan Plan => plan;
    public PlotSight? Target => target;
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

    public void Feed(InputState input)
    {
        stick = Vector2.Zero;
        hold = false;
        view.Refresh();
        if (view.Sees)
        {
            Decide();
            Act();
        }

        input.SetGamepad(true, Steering.GamepadStick(stick));
        input.SetGamepadButton(DRILL_BUTTON, hold);
    }

    protected override void OnEnable() => Runtime.Current.Input.AddSource(this);

    protected override void OnDisable()
    {
        var input = Runtime.Current.Input;
        input.RemoveSource(this);
        input.SetGamepad(false, Vector2.Zero); // lets go of the stick and the button
    }

    private void Decide()
    {
        if (plan == BotPlan.Drill && view.DrillShown && target is { Workable: true })
        {
            return; // walking off would throw the charge away; the fish keep
        }

        if (view.Fish.Count > 0)
        {
            Choose(BotPlan.Collect, null);
        }
        else if (Cheapest(affordableOnly: true) is { } buy)
        {
            Choose(BotPlan.Buy, buy);
        }
        else if (WorkPlot() is { } work)
        {
            Choose(OnPlot(work) ? (work.Unswept.Count > 0 ? BotPlan.Sweep : BotPlan.Drill) : BotPlan.WalkToPlot, work);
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

    /// <summary>Standing on the plot: well inside to start on it, a little over its edge to go on.</summary>
    private bool OnPlot(PlotSight plot)
    {
        var working = target == plot && plan is BotPlan.Sweep or BotPlan.Drill;
        return plot.Contains(view.Position, working ? -DRIFT : INSIDE);
    }

    /// <summary>The plot being worked while it stays workable, else the nearest workable one.</summary>
    private PlotSight? WorkPlot()
    {
        if (target is { Workable: true } && plan is BotPlan.WalkToPlot or BotPlan.Sweep or BotPlan.Drill)
        {
            return target;
        }

        PlotSight? best = null;
        var bestSteps = int.MaxValue;
        for (var i = 0; i < view.Plots.Count; i++)
        {
            var plot = view.Plots[i];
            if (!plot.Workable)
            {
                continue;
            }

            var steps = route.Measure(view.Plots, view.Footing, plot);
            if (steps < bestSteps)
            {
                best = plot;
                bestSteps = steps;
            }
        }

        return best;
    }

    /// <summary>The cheapest plot for sale that can be walked to over bought ice.</summary>
    private PlotSight? Cheapest(bool affordableOnly)
    {
        if (target is { ForSale: true } current && plan == BotPlan.Buy && (!affordableOnly || current.Price <= view.Gold))
        {
            return current;
        }

        PlotSight? best = null;
        for (var i = 0; i < view.Plots.Count; i++)
        {
            var plot = view.Plots[i];
            if (!plot.ForSale || plot.Price <= 0 || (affordableOnly && plot.Price > view.Gold) || (best != null && plot.Price >= best.Price))
            {
                continue;
            }

            if (route.Measure(view.Plots, view.Footing, plot) != int.MaxValue)
            {
                best = plot;
            }
        }

        return best;
    }

    private void Choose(BotPlan next, PlotSight? plot)
    {
        if (decided && next == plan && plot == target)
        {
            return;
        }

        decided = true;
        picker.Reset();
        plan = next;
        target = plot;
        Decisions++;
        switch (next)
        {
            case BotPlan.WalkToPlot:
            case BotPlan.Buy:
                route.Plan(view.Plots, view.Footing, plot!, plot!.Centre, Entry());
                break;
            case BotPlan.Sweep:
                LaySweep(plot!);
                break;
        }

        Log.Info("Bot: " + Describe());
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
        _ => "wait, nothing to do",
    };

    /// <summary>Lanes over the whole plot when most of it is snowy; a few patches are walked to one by one.</summary>
    private void LaySweep(PlotSight plot)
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
                stick = picker.Steer(view);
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

    private void FollowRoute()
    {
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
