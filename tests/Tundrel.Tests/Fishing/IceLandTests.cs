/*
 * Plays the fisherman's contacts with plots by calling OnInteractEnter, OnInteractStay and
 * OnInteractExit directly. The plots share one static slot, IceLand.Active: a free, unlocked plot
 * takes it on enter or stay, and only its holder clears it on exit. The other tests cover the
 * states that refuse contact, the cleanliness worked out from check points, and the timed reload.
 * Time moves only through FixedSteps, at 0.02 s a step.
 */
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Fishing;

public class IceLandTests : IDisposable
{
    private readonly FishingRun fishing = new();

    public void Dispose() => fishing.Dispose();

    [Fact]
    public void One_plot_holds_the_slot_until_it_frees_it_and_the_neighbour_takes_it_on_its_next_stay()
    {
        var a = FishingRun.Plot();
        var b = FishingRun.Plot();
        fishing.Run.FixedSteps(1);

        a.OnInteractEnter(null);
        b.OnInteractEnter(null); // overlapping triggers: refused while a is active
        Assert.Same(a, IceLand.Active);
        b.OnInteractExit(null); // leaving a plot that another holds does not clear the slot
        Assert.Same(a, IceLand.Active);

        a.OnInteractExit(null);
        Assert.Null(IceLand.Active);
        // The neighbour's enter was refused earlier and is not repeated, so a stay must be able to
        // take the slot too.
        b.OnInteractStay(null);
        Assert.Same(b, IceLand.Active);

        SceneObject.Destroy(b.SceneObject);
        fishing.Run.FixedSteps(1);
        Assert.Null(IceLand.Active); // a destroyed plot counts as none
        a.OnInteractStay(null);
        Assert.Same(a, IceLand.Active);
    }

    [Fact]
    public void Busy_plots_ignore_the_fisherman_and_locked_ones_take_his_gold_instead_of_the_slot()
    {
        var busy = FishingRun.Plot();
        var locked = FishingRun.Plot(unlocked: false);
        fishing.Run.FixedSteps(1);
        var gold = FishingRun.Count(CurrencyType.GOLD);

        foreach (var state in new[] { IceLandState.HOLED, IceLandState.PRE })
        {
            busy.state = state;
            busy.OnInteractEnter(null);
            busy.OnInteractStay(null);
            Assert.Null(IceLand.Active);
        }

        locked.OnInteractEnter(null);
        locked.OnInteractStay(null);
        Assert.Null(IceLand.Active);
        Assert.True(FishingRun.Count(CurrencyType.GOLD) < gold);

        // The busy state is checked ahead of the lock, so a plot that took gold a moment ago now
        // takes none.
        locked.state = IceLandState.HOLED;
        var left = FishingRun.Count(CurrencyType.GOLD);
        locked.OnInteractStay(null);
        Assert.Equal(left, FishingRun.Count(CurrencyType.GOLD)); // busy: not even paying
    }

    [Fact]
    public void Cleanliness_counts_the_marked_check_points_and_is_recomputed_at_most_every_fifth_of_a_second()
    {
        var land = FishingRun.Plot(checkers: 4);
        var bare = FishingRun.Plot(checkers: 0);
        fishing.Run.FixedSteps(20); // past the first 0.2 s of the run

        for (var i = 0; i < 3; i++)
        {
            land.checkers[i].OnInteractEnter(null);
        }

        // Three of four points give 75. The percentage is worked out on each call, while IsClean
        // keeps its answer for a while.
        Assert.Equal(75f, land.GetCleaningPercent());
        // This call also starts the 0.2 s wait: after 9 steps the old answer stands, and after 11
        // steps, 0.22 s, it is worked out again.
        Assert.False(land.IsClean());
        land.checkers[3].OnInteractEnter(null);
        Assert.Equal(100f, land.GetCleaningPercent());
        Assert.False(land.IsClean()); // the answer of 0 s ago stands
        fishing.Run.FixedSteps(9); // 0.18 s
        Assert.False(land.IsClean());
        fishing.Run.FixedSteps(2);
        Assert.True(land.IsClean());

        // With no check points the result is 0 rather than a division by zero, so such a plot does
        // not count as clean.
        Assert.Equal(0f, bare.GetCleaningPercent());
        Assert.False(bare.IsClean());
    }

    [Fact]
    public void A_reload_logs_at_its_start_and_its_end_and_leaves_the_plot_clear_but_not_clean()
    {
        var land = FishingRun.Plot(checkers: 2);
        fishing.Run.FixedSteps(20);
        foreach (var checker in land.checkers)
        {
            checker.OnInteractEnter(null);
        }

        Assert.True(land.IsClean());
        // The plot is ready after duration plus lifetime, 3 s: the checks below fall at 2.9 s and
        // 3.1 s, on either side of it.
        land.Reload(duration: 1f, lifetime: 2f);
        Assert.Equal(IceLandState.PRE, land.state);
        Assert.Contains("Land will be reload.", fishing.Run.Log.Messages);

        fishing.Run.FixedSteps(145); // 2.9 s
        Assert.DoesNotContain("Land is ready.", fishing.Run.Log.Messages);
        fishing.Run.FixedSteps(10);
        Assert.Contains("Land is ready.", fishing.Run.Log.Messages);
        Assert.Equal(IceLandState.CLEAR, land.state);
        // Reloading unmarks the points, so the plot has to be swept again before it can be
        // drilled.
        Assert.All(land.checkers, c => Assert.False(c.IsInteracted));
        Assert.False(land.IsClean()); // recomputed at once: the cache time went back to 0
    }
}
