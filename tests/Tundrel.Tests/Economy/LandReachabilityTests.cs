/*
 * Checks how buying one plot opens others. A brain lists its neighbours in reachable; when its
 * plot is bought, those not yet reachable are told so through OnReachable, and the plot bound to
 * such a brain decides whether to take the flag and show its payment. The tests therefore set the
 * lists first, create the plots, tick once to start them, and then buy or call SetReachable
 * directly.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Economy;

public class LandReachabilityTests : IDisposable
{
    private readonly TestRun run = new(EconomyContent.Register);

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Plots take up their brains in this tick, so it has to come after they are created and before
    /// they are paid.
    /// </summary>
    private void Start() => run.Runtime.Tick(0.02f);

    [Fact]
    public void Buying_a_plot_reaches_exactly_its_listed_neighbours_that_were_not_reachable()
    {
        var home = TestPlot.NewBrain("Home", 3, reachable: true);
        var locked = TestPlot.NewBrain("Locked", 10);
        var bought = TestPlot.NewBrain("Bought", 0, unlocked: true);
        var already = TestPlot.NewBrain("Already", 10, reachable: true);
        var farther = TestPlot.NewBrain("Farther", 10);
        var unlisted = TestPlot.NewBrain("Unlisted", 10);
        // Covers the three kinds of neighbour: one out of reach, one already bought, one already
        // open.
        home.reachable = [locked, bought, already];
        // Guards against spreading too far: Locked becomes reachable but is not bought, so Farther
        // must stay hidden.
        locked.reachable = [farther];
        var plots = new[] { home, locked, bought, already, farther, unlisted }.Select(TestPlot.Create).ToArray();
        Start();
        var reached = new List<string>();
        // Subscribes after the start, so the list holds what the purchase raises and nothing from
        // setting up.
        foreach (var brain in new[] { locked, bought, already, farther, unlisted })
        {
            brain.OnReachable += state => reached.Add($"{brain.Name} {state}");
        }

        plots[0].Tick();
        plots[0].Tick();

        Assert.True(home.isUnlocked);
        Assert.Equal(["Locked True", "Bought True"], reached); // the bought one hears it and stays as it is
        // In the order of the plots array: Home, Locked, Bought, Already, Farther, Unlisted, as
        // contents shown and payment shown.
        Assert.Equal(
            [(true, false), (false, true), (true, false), (false, true), (false, false), (false, false)],
            plots.Select(p => (p.ShowsContents, p.ShowsPayment)));
        // Bought stays false although it was told, because its plot refuses the flag once
        // unlocked.
        Assert.Equal([true, true, false, true, false, false], plots.Select(p => p.Brain.isReachable));
    }

    [Fact]
    public void A_bought_plot_ignores_reachability_and_a_reachable_one_ignores_being_reached_again()
    {
        var bought = TestPlot.Create(TestPlot.NewBrain("Bought", 0, reachable: false, unlocked: true));
        var open = TestPlot.Create(TestPlot.NewBrain("Open", 5, reachable: true));
        Start();
        open.Payment.SetActive(false); // so a second reach would show

        bought.Land.SetReachable(true);
        // Were this call not ignored, it would switch the payment back on.
        open.Land.SetReachable(true);

        Assert.Equal((false, false), (bought.Brain.isReachable, bought.ShowsPayment));
        Assert.False(open.ShowsPayment);
        // Losing reach is a real change for an open plot, so this one clears the flag and is not
        // skipped.
        open.Land.SetReachable(false);
        Assert.Equal((false, false), (open.Brain.isReachable, open.ShowsPayment));
    }

    [Fact]
    public void A_neighbour_whose_plot_is_not_bound_keeps_its_flag()
    {
        var home = TestPlot.NewBrain("Home", 1, reachable: true);
        var asleep = TestPlot.NewBrain("Asleep", 10);
        home.reachable = [asleep];
        var plot = TestPlot.Create(home);
        var neighbour = TestPlot.Create(asleep);
        // With its plot off, nothing takes up the Asleep brain, and the purchase by itself does
        // not write the neighbour's flag.
        neighbour.Object.SetActive(false); // disabled before it ever started
        Start();

        plot.Tick();

        Assert.True(home.isUnlocked);
        Assert.False(asleep.isReachable);
    }

    [Fact]
    public void A_plot_switched_off_and_on_again_still_shows_its_payments_and_opens()
    {
        var brain = TestPlot.NewBrain("Plot", 3, reachable: true);
        var plot = TestPlot.Create(brain);
        Start();
        // Off and on again makes the plot let go of its brain and take it up a second time.
        plot.Object.SetActive(false);
        plot.Object.SetActive(true);
        var updates = 0;
        brain.OnUpdate += () => updates++;

        plot.Tick();
        plot.Tick();

        // Two ticks pay 2 and 1, so two updates are right. None would mean that the payments did
        // not get through, and four that they were counted twice.
        Assert.Equal(2, updates);
        Assert.Equal(1, plot.Land.Purchases);
        Assert.Equal((true, false), (plot.ShowsContents, plot.ShowsPayment));
        Assert.Equal("0", plot.Price.Text);
    }
}
