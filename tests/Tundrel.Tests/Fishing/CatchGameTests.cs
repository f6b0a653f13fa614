/*
 * Plays the fishing cycle in the running game: sweep a plot, drill it, collect the fish and wait
 * for the plot to reload. Boot starts a run and presses Play; a test that checks saving quits and
 * disposes one run, then boots another on the same folder and compares the fish counter. Catch
 * walks the whole cycle by keys, while other tests call the check points or fish directly to reach
 * the moment they are about. Step counts are seconds times 60.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Fishing;

/// <summary>The shipped game, headless, played through the keyboard only: one whole catch on the centre plot of Level 1.</summary>
public class CatchGameTests : IDisposable
{
    /// <summary>
    /// Outlives the runs booted on it within a test, which is how a second run finds what the first
    /// one saved.
    /// </summary>
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot()
    {
        var game = new TestRun(folder, GameContent.Boot);
        game.Step(10);
        game.PressPlay();
        return game;
    }

    private static Fisherman Him => Scenes.FindFirst<Fisherman>()!;

    /// <summary>
    /// Turns the current state object into the matching FishermanFSM name; any other state gives
    /// null and so fails a comparison with a name.
    /// </summary>
    private static string? StateName => Him.machine!.CurrentState switch
    {
        IdleState => FishermanFSM.IDLE,
        IceCleaningState => FishermanFSM.CLEANING,
        IceDrillingState => FishermanFSM.DRILLING,
        _ => null,
    };

    /// <summary>
    /// Column and row count from 0, so 2_2 is the middle of the 25 plots, around the world's
    /// origin.
    /// </summary>
    private static IceLand Centre =>
        Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == "Plots").FindChild("Plot 2_2")!.GetComponent<IceLand>()!;

    private static int Fish0 => CurrencyManager.Instance!.GetCount(CurrencyType.FISH_0);

    /// <summary>
    /// Takes in fish still in the air as well as those on the ice; callers that want landed ones
    /// filter on IsInteracted. It returns a new list, so fish may be collected while it is being
    /// read.
    /// </summary>
    private static List<Fish> FishOnTheLake() =>
        Scenes.GetByName("Level 1")!.Roots.Select(o => o.GetComponent<Fish>()).OfType<Fish>().ToList();

    [Fact]
    public void Sweeping_drilling_and_collecting_by_the_keys_fills_the_fish_counter_and_the_plot_comes_back()
    {
        int caught;
        // The block ends the first run before the second boots, so the two do not overlap on one
        // folder.
        using (var game = Boot())
        {
            caught = Catch(game);
            game.Quit();
        }

        using var again = Boot();
        Assert.Equal(caught, Fish0);
    }

    [Fact]
    public void Each_plot_has_one_trigger_on_the_paying_one_while_locked_and_the_working_one_once_open()
    {
        using var game = Boot();
        var plots = Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == "Plots").GetComponentsInChildren<IceLand>(includeInactive: true);
        Assert.Equal(25, plots.Count);
        foreach (var plot in plots)
        {
            var triggers = plot.SceneObject.Components.OfType<Collider>().ToList();
            var open = plot.brain!.isUnlocked;
            // Order matters: the paying trigger comes first and the working one second. A locked
            // plot must give [true, false] and an open one [false, true].
            Assert.Equal([!open, open], triggers.Select(t => t.Enabled));
            Assert.Same(triggers[1], plot.workTrigger);
            Assert.Equal(PlotWork.CheckersPerSide * PlotWork.CheckersPerSide, plot.checkers.Length);
            Assert.All(plot.checkers, c => Assert.StartsWith(IceLandPointChecker.NAME_PREFIX, c.SceneObject.Name));
            Assert.NotNull(plot.snowyfield);
        }
    }

    [Fact]
    public void Quitting_with_fish_in_the_air_and_icons_in_flight_keeps_every_fish_already_collected()
    {
        int collected;
        using (var game = Boot())
        {
            var plot = Centre;
            foreach (var checker in plot.checkers)
            {
                checker.OnInteractEnter(Him);
            }

            game.StepUntil(() => StateName == FishermanFSM.DRILLING, 60, "the swept plot brings out the drill");
            game.Input.SetKey(DrillCanvas.HoldKey, true);
            game.StepUntil(() => plot.state == IceLandState.HOLED, 600, "holding E digs the hole");
            game.Input.SetKey(DrillCanvas.HoldKey, false);
            // Waits for the first landing and no longer, since the test needs others still in the
            // air when it quits.
            game.StepUntil(() => FishOnTheLake().Any(f => !f.IsInteracted), 120, "the first fish lands");

            var flights = 0;
            // Counts the icons sent off to the counter, to prove below that some had started
            // before the quit.
            CurrencyWorldToCanvasHandler.OnConversion += (_, _, _) => flights++;
            foreach (var fish in FishOnTheLake().Where(f => !f.IsInteracted))
            {
                fish.OnInteractEnter(Him);
            }

            game.Step(1);
            Assert.Contains(FishOnTheLake(), f => f.IsInteracted); // some still in the air
            Assert.True(flights > 0);
            // Read one step after the pickup, with icons on their way; the next run must show this
            // very number, so neither flying icons nor fish in the air may change it.
            collected = Fish0;
            Assert.True(collected > 0);
            game.Quit();
        }

        using var again = Boot();
        Assert.Equal(collected, Fish0);
    }

    /// <summary>
    /// One spot by a side of the plot and one by a corner, where two edges limit the hole at once.
    /// </summary>
    [Theory]
    [InlineData(2.75f, 0f)]
    [InlineData(-2.75f, -2.75f)]
    public void A_hole_drilled_at_the_plot_s_edge_is_dug_on_it_and_every_fish_lands_on_it_near_the_hole(float x, float z)
    {
        using var game = Boot();
        var plot = Centre;
        new KeyWalker(game).WalkTo(new Vector3(x, 0f, z)); // facing out, the drill's bit over the edge
        // The check points are entered by hand because sweeping on foot would take him away from
        // the edge.
        foreach (var checker in plot.checkers)
        {
            checker.OnInteractEnter(Him);
        }

        game.StepUntil(() => StateName == FishermanFSM.DRILLING, 60, "the swept plot brings out the drill");
        game.Input.SetKey(DrillCanvas.HoldKey, true);
        Hole? hole = null;
        // Keeps the first hole the driller reports, so it is still at hand if the driller has let
        // go of it by the time the plot turns HOLED.
        game.StepUntil(() => (hole ??= Him.GetComponentInChildren<Driller>(includeInactive: true)!.CurrentHole) != null && plot.state == IceLandState.HOLED,
            600, "holding E digs the hole");
        game.Input.SetKey(DrillCanvas.HoldKey, false);
        var at = hole!.Transform.Position;
        var square = new PlotSquare(plot.Transform.Position, LakeLayouts.Of(1).TileSize / 2f);
        // The radius is passed as a margin, so the whole hole and not just its centre must lie on
        // the plot.
        Assert.True(square.Holds(at, hole.Radius), $"the hole at {at} reaches past the plot's edge");
        // The larger of the gaps along X and Z: the hole may be moved in from the edge, but by
        // less than 1.5 on either axis.
        Assert.True(MathF.Max(MathF.Abs(x - at.X), MathF.Abs(z - at.Z)) < 1.5f, $"the hole at {at} is far from the fisherman at ({x}, {z})");

        // Half the hole's lifetime plus one second, in steps: a lifetime of 4 would give (2 + 1) *
        // 60 = 180.
        game.Step((int)((FishingContent.Holes.lifetime * 0.5f + 1f) * 60));
        var fish = FishOnTheLake();
        Assert.Contains(fish.Count, new[] { 11, 16 });
        Assert.All(fish, f =>
        {
            var p = f.Transform.Position;
            Assert.True(square.Holds(p, 0.3f), $"a fish landed off the plot at {p}");
            // Measured flat on the ice, with a sliver of slack for rounding on the 3 m limit.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(at.X, at.Z)) <= 3f + 1e-4f, $"a fish landed {p} further than 3 m from the hole");
            Assert.Equal(0f, p.Y, 4);
        });
    }

    /// <summary>One whole cycle on the centre plot; returns the fish counted at its end.</summary>
    private int Catch(TestRun game)
    {
        var walker = new KeyWalker(game);
        var plot = Centre;
        // Relies on a fresh boot, which leaves him on the open centre plot and already sweeping.
        Assert.Same(plot, IceLand.Active);
        Assert.Equal(FishermanFSM.CLEANING, StateName);

        // Three lanes over the plot pass every check point.
        float[] lanes = [-2f, 0f, 2f];
        for (var i = 0; i < lanes.Length; i++)
        {
            // Every other lane runs backwards, from 2 to -2, so each one starts at the end where
            // the last one stopped and the move between them is a short sidestep.
            var (from, to) = i % 2 == 0 ? (-2f, 2f) : (2f, -2f);
            walker.WalkTo(new Vector3(lanes[i], 0f, from));
            walker.WalkTo(new Vector3(lanes[i], 0f, to));
        }

        game.StepUntil(() => StateName == FishermanFSM.DRILLING, 60, "the swept plot brings out the drill");
        Assert.Equal(100f, plot.GetCleaningPercent());
        var canvas = Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == DrillCanvas.Name);
        Assert.True(canvas.ActiveSelf);

        walker.HoldKey(DrillCanvas.HoldKey, true);
        game.StepUntil(() => plot.state == IceLandState.HOLED, 600, "holding E digs the hole");
        walker.HoldKey(DrillCanvas.HoldKey, false);
        // The step lets the dug hole take effect: he goes idle, the plot is no longer the active
        // one and the drill's canvas closes.
        game.Step(1);
        Assert.Equal(FishermanFSM.IDLE, StateName);
        Assert.Null(IceLand.Active);
        Assert.False(canvas.ActiveSelf);
        Assert.Contains("Land will be reload.", folder.Log.Messages);

        var holes = FishingContent.Holes;
        var jump = Assets.Load<DOJumpData>(FishingContent.FishJumpName)!;
        game.Step((int)((holes.lifetime * 0.5f + jump.duration + 0.2f) * 60)); // every fish out and landed
        var fish = FishOnTheLake();
        Assert.Contains(fish.Count, new[] { 11, 16 }); // 1 + 5·k, k = 2 at the first drill level (3 only at the very top of the draw)

        // Read before any pickup, so that the gain can be matched with the number of fish on the
        // ice.
        var before = Fish0;
        foreach (var one in fish.OrderBy(f => f.Transform.Position.X).ThenBy(f => f.Transform.Position.Z))
        {
            // Walking to one fish can pick up others on the way, so those already gone are
            // skipped.
            if (one.IsAlive())
            {
                walker.WalkTo(one.Transform.Position);
            }
        }

        game.Step(2);
        Assert.Empty(FishOnTheLake());
        Assert.Equal(before + fish.Count, Fish0);
        // The clock also counts the steps of booting and pressing Play, so those come out of the
        // 30 seconds too.
        Assert.True(Clock.Time < 30f, $"the first catch is in after {Clock.Time} s of play");

        // Waits for the reload's delay and cooldown together, with two seconds to spare before it
        // counts as a failure.
        game.StepUntil(() => plot.state == IceLandState.CLEAR, (int)((holes.reloadDelay + holes.reloadCooldown + 2f) * 60), "the plot reloads");
        Assert.Contains("Land is ready.", folder.Log.Messages);
        Assert.Equal(0f, plot.GetCleaningPercent());

        // The next stay report on the plot starts the next cycle.
        walker.WalkTo(Vector3.Zero);
        game.StepUntil(() => StateName == FishermanFSM.CLEANING, 60, "standing on the ready plot starts sweeping again");

        // The counter's total and not the gain of this catch, so that the caller can compare it
        // directly with the next run's counter.
        return Fish0;
    }
}
