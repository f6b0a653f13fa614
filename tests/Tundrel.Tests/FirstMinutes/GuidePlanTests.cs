/*
 * Checks the guide's two decisions without running the game: Next, which picks the step, place and
 * caption to show, and Done, which works out the steps completed. Both take a set of step bits and
 * a lake, so each case starts from a fresh FakeLake, changes a few of its facts and compares the
 * answer. Cases feeds the first theory and Deeds the second.
 */
using System.Numerics;
using VantorGames.Tundrel.Levels;
using static VantorGames.Tundrel.Levels.GuidePlan;

namespace Tundrel.Tests.FirstMinutes;

public class GuidePlanTests
{
    /// <summary>
    /// The bits of this step and all before it: a step whose bit is 4 gives 8 - 1 = 7, which is 4,
    /// 2 and 1 together.
    /// </summary>
    private static int Through(GuideStep step) => (Bit(step) << 1) - 1;

    /// <summary>What the guide shows for the steps done and the lake as it is: the step, where, and the words.</summary>
    public static TheoryData<string, int, Action<FakeLake>, GuideStep, Vector3, string> Cases => new()
    {
        { "a new game", 0, _ => { }, GuideStep.Sweep, FakeLake.PlotAt, SweepCaption },
        { "swept", Through(GuideStep.Sweep), l => l.Plot = GuidePlotState.Swept, GuideStep.Drill, FakeLake.PlotAt, DrillCaption },
        { "fish landed", Through(GuideStep.Drill), l => (l.Plot, l.FishOnIce) = (GuidePlotState.Busy, true), GuideStep.Collect, FakeLake.FishAt, CollectCaption },
        { "fish still in the air", Through(GuideStep.Drill), l => l.Plot = GuidePlotState.Busy, GuideStep.Collect, FakeLake.PlotAt, WaitCaption },
        { "a batch in hand", Through(GuideStep.Collect), l => (l.FishHeld, l.FishOnIce) = (5, true), GuideStep.Sell, FakeLake.ShopAt, SellCaption },
        { "fish at his feet", Through(GuideStep.Collect), l => (l.FishHeld, l.FishOnIce, l.Fisherman) = (5, true, FakeLake.PlotAt), GuideStep.Sell, FakeLake.FishAt, CollectCaption },
        { "short of a batch", Through(GuideStep.Collect), l => (l.FishHeld, l.FishOnIce) = (4, true), GuideStep.Sell, FakeLake.FishAt, CollectCaption },
        { "a plot in reach", Through(GuideStep.Sell), l => l.Gold = 21, GuideStep.BuyPlot, FakeLake.PadAt, BuyPlotCaption },
        { "a plot out of reach", Through(GuideStep.Sell), l => (l.Gold, l.FishHeld) = (20, 5), GuideStep.BuyPlot, FakeLake.ShopAt, SellCaption },
        { "a tool in reach", Through(GuideStep.BuyPlot), l => l.Gold = 30, GuideStep.Tools, FakeLake.ToolsAt, ToolsCaption },
        { "no tool in reach", Through(GuideStep.BuyPlot), l => (l.Gold, l.Plot) = (29, GuidePlotState.Swept), GuideStep.Tools, FakeLake.PlotAt, DrillCaption },
        { "a hand in reach", Through(GuideStep.Tools), l => l.Gold = 120, GuideStep.Hire, FakeLake.HireAt, HireCaption },
        { "a later step done early", Bit(GuideStep.BuyPlot) | Bit(GuideStep.Tools), l => l.Plot = GuidePlotState.Swept, GuideStep.Sweep, FakeLake.PlotAt, DrillCaption },
    };

    /// <summary>
    /// Several cases sit on either side of a limit. At 21 gold the plot priced 21 is shown; at 20,
    /// with a batch of 5 fish in hand, the main shop is. With 5 fish held, a fish about 2.2 away is
    /// still worth picking up, but from the default place, about 13.6 away, he is sent to sell.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_step_not_done_points_to_its_place_or_to_what_earns_the_gold_it_needs(
        string moment, int done, Action<FakeLake> set, GuideStep step, Vector3 at, string caption)
    {
        var lake = new FakeLake();
        set(lake);

        var target = Next(done, lake);

        // Checked first so that a missing target fails with the case's name and not on reading its
        // value.
        Assert.True(target != null, moment);
        Assert.Equal((step, at, caption), (target.Value.Step, target.Value.Point, target.Value.Caption));
    }

    [Fact]
    public void Once_every_step_is_done_there_is_nothing_to_show()
    {
        // The gold would afford any offer on the lake, so the null comes from the finished steps
        // and not from an empty purse.
        Assert.Null(Next(AllSteps, new FakeLake { Gold = 1000 }));
    }

    /// <summary>
    /// Each number is the exact set expected from that change alone. A null price and a missing
    /// Hire stand count as deeds too, otherwise the guide would wait for something that cannot be
    /// done.
    /// </summary>
    public static TheoryData<string, Action<FakeLake>, int> Deeds => new()
    {
        { "nothing yet", _ => { }, 0 },
        { "a plot swept", l => l.AnyPlotSwept = true, Bit(GuideStep.Sweep) },
        { "a hole fishing", l => (l.AnyPlotSwept, l.AnyPlotBusy) = (true, true), Bit(GuideStep.Sweep) | Bit(GuideStep.Drill) },
        { "a fish picked up", l => l.Caught = 1, Bit(GuideStep.Collect) },
        { "a sale on its way", l => l.Selling = true, Bit(GuideStep.Sell) },
        { "a plot bought", l => l.PlotsBought = 1, Bit(GuideStep.BuyPlot) },
        { "no plot left for sale", l => l.PlotPrice = null, Bit(GuideStep.BuyPlot) },
        { "the tool stall visited", l => l.VisitedTools = true, Bit(GuideStep.Tools) },
        { "every tool at its last level", l => l.ToolPrice = null, Bit(GuideStep.Tools) },
        { "the Hire stand visited", l => l.VisitedHire = true, Bit(GuideStep.Hire) },
        { "a lake without a Hire stand", l => l.HasHireStand = false, Bit(GuideStep.Hire) },
    };

    [Theory]
    [MemberData(nameof(Deeds))]
    public void A_step_is_done_by_its_deed_or_when_the_lake_leaves_nothing_to_do_for_it(string deed, Action<FakeLake> set, int steps)
    {
        var lake = new FakeLake();
        set(lake);

        // Starts from no steps done and compares the whole set, so a bit too many fails just as a
        // missing one does.
        Assert.True(Done(0, lake) == steps, deed);
        Assert.Equal(AllSteps, Done(AllSteps, lake)); // a step done stays done
    }
}
