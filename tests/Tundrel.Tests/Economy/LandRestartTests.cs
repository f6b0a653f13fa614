/*
 * Checks that part payments, purchases and opened neighbours survive a restart. TestRun is given
 * Boot to set up the default assets, and Open then loads the saves over them, creates both plots
 * and ticks once to start them. A test plays, raises a pause or quit event, calls Restart and
 * opens again. Objects from before the restart are stale, so the plots are taken anew from the
 * second Open.
 */
using Tundrel.Engine;
using Tundrel.Tests.SaveData;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class LandRestartTests
{
    /// <summary>Each run: the shipped purse and two plots, the first payable, the second its neighbour.</summary>
    private static void Boot()
    {
        EconomyContent.Register();
        var first = TestPlot.NewBrain("Land_A", 21, reachable: true);
        var second = TestPlot.NewBrain("Land_B", 55);
        // Links the first brain to the second, so that buying Land_A opens Land_B.
        first.reachable = [second];
    }

    /// <summary>
    /// Loads by name on each call, so it gives the current run's brain even after a restart.
    /// </summary>
    private static LandBrain Brain(string name) => Assets.Load<LandBrain>(name)!;

    /// <summary>The saves loaded first, then the plots, as the game's scenes do.</summary>
    private static (TestPlot First, TestPlot Second) Open(TestRun run)
    {
        // Must come before the plots: they read price and flags as they start, and would otherwise
        // show the defaults of 21 and 55.
        SaveScene.Open(Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!, Brain("Land_A"), Brain("Land_B"));
        var plots = (TestPlot.Create(Brain("Land_A")), TestPlot.Create(Brain("Land_B")));
        run.Runtime.Tick(0.02f);
        return plots;
    }

    private static int Gold => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

    [Fact]
    public void A_partly_paid_plot_shows_what_is_left_after_a_restart_and_goes_on_from_there()
    {
        using var run = new TestRun(Boot);
        var (first, _) = Open(run);
        for (var i = 0; i < 3; i++)
        {
            first.Tick(); // 6, 5, 4
        }

        // A pause has to be enough to save, as this run gets no quit event.
        run.Runtime.RaiseAppPause(true);
        run.Restart();
        (first, var second) = Open(run);

        // 6+5+4 = 15 has been paid, so 6 of the 21 is left to pay and 35 of the 50 gold is still
        // held.
        Assert.Equal((6, 35, "6"), (first.Land.Price, Gold, first.Price.Text));
        Assert.Equal((false, true, true), (first.Brain.isUnlocked, first.Brain.isReachable, first.ShowsPayment));
        var portions = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var before = Gold;
            first.Tick();
            portions.Add(before - Gold);
        }

        // The portions go on from the 6 left, just as they would have without the restart.
        Assert.Equal([3, 2, 1], portions);
        Assert.True(first.ShowsContents);
        Assert.True(second.ShowsPayment);
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_bought_plot_and_the_neighbour_it_reached_come_back_as_they_were()
    {
        using var run = new TestRun(Boot);
        var (first, _) = Open(run);
        while (!first.Brain.isUnlocked)
        {
            first.Tick();
        }

        // This run ends by quitting, the other way a game's state gets saved.
        run.Runtime.RaiseAppQuit();
        run.Restart();
        var (again, second) = Open(run);

        Assert.Equal((true, false, false), (again.ShowsContents, again.ShowsPayment, again.Trigger.Enabled));
        Assert.Equal((false, true, "55"), (second.ShowsContents, second.ShowsPayment, second.Price.Text));
        // The list must point at the very brain that was loaded, not at a copy, or buying Land_A
        // would open a brain that no plot uses.
        Assert.Same(Brain("Land_B"), again.Brain.reachable.Single());
        Assert.Equal(29, Gold);
    }
}
