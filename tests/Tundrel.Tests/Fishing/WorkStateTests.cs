/*
 * Moves a fisherman's state machine between idling, cleaning ice and drilling by calling the
 * interaction callbacks of plots and checkers by hand. A callback alone is not enough: the tests
 * run physics steps through Step before they read the state from Current. xUnit builds a new
 * instance per test, so each starts with its own run, fisherman and two-checker plot, and Dispose
 * ends that run.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Fishing;

public class WorkStateTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the run exists before the fisherman
    /// and plot are built in it.
    /// </summary>
    private readonly FishingRun fishing = new();
    private readonly Fisherman fisherman;
    private readonly IceLand plot;

    public WorkStateTests()
    {
        fisherman = LakeLevel.BuildFisherman(new SceneObject("Joystick").AddComponent<Joystick>(), Vector3.Zero);
        plot = FishingRun.Plot(checkers: 2);
        fishing.Run.FixedSteps(20);
    }

    public void Dispose() => fishing.Dispose();

    private State? Current => fisherman.machine!.CurrentState;

    private void Step(int steps = 1) => fishing.Run.FixedSteps(steps);

    [Fact]
    public void The_states_follow_the_active_plot_and_a_plot_left_clean_is_drilled_on_return()
    {
        plot.OnInteractEnter(fisherman);
        Step();
        Assert.IsType<IceCleaningState>(Current);
        plot.checkers[0].OnInteractEnter(fisherman);

        plot.OnInteractExit(fisherman);
        Step();
        Assert.IsType<IdleState>(Current);
        Step(15);
        Assert.Equal(Vector3.Zero, fisherman.machine!.Mop!.Transform.LocalScale); // put away

        plot.OnInteractStay(fisherman);
        Step();
        Assert.IsType<IceCleaningState>(Current);
        // One of two checkers was swept before he left, hence 50 percent; leaving the plot must
        // not reset it.
        Assert.Equal(50f, plot.GetCleaningPercent()); // the swept point still counts
        plot.checkers[1].OnInteractEnter(fisherman);
        Step(11);
        Assert.IsType<IceDrillingState>(Current);

        plot.OnInteractExit(fisherman);
        Step();
        Assert.IsType<IdleState>(Current);
        plot.OnInteractEnter(fisherman);
        Step();
        Assert.IsType<IceDrillingState>(Current);
    }

    [Fact]
    public void Handed_straight_from_a_swept_plot_to_an_unswept_neighbour_he_puts_the_drill_away_and_sweeps()
    {
        var next = FishingRun.Plot(checkers: 2, at: new Vector3(6f, 0f, 0f));
        foreach (var checker in plot.checkers)
        {
            checker.OnInteractEnter(fisherman);
        }

        plot.OnInteractEnter(fisherman);
        Step(12);
        Assert.IsType<IceDrillingState>(Current);

        // Off the one and onto the other, reported in one physics step before his states run.
        plot.OnInteractExit(fisherman);
        next.OnInteractEnter(fisherman);
        // The new plot has to win although the old one had already brought him to drilling.
        Step(2);

        Assert.IsType<IceCleaningState>(Current);
        Assert.Equal(0f, next.GetCleaningPercent());
    }

    [Fact]
    public void Showing_a_tool_from_outside_stops_all_work_until_the_machine_is_sent_back()
    {
        fisherman.SetMachineState(FishermanFSM.TOOL_DRILL);
        plot.OnInteractEnter(fisherman);
        Step(5);
        Assert.IsType<ToolDrillState>(Current);
        // The plot did become active, so it is the tool state alone that holds the work back.
        Assert.Same(plot, IceLand.Active);

        fisherman.SetMachineState(FishermanFSM.IDLE);
        // No second enter callback is needed, because the plot is still the active one.
        Step();
        Assert.IsType<IceCleaningState>(Current);
    }
}
