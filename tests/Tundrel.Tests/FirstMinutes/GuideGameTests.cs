/*
 * Plays the first lake as a new player would and checks what the guide shows at each step, what it
 * stores and when it stays away. Boot starts a run on the test's folder; Expect waits for a
 * caption and then checks step, place and hint together. Tests that restart dispose the running
 * game and boot again on the same folder, so the second run finds the progress the first one
 * stored. Much of the play is shortcut by calling checkers, fish and plots directly or by placing
 * the fisherman.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Lakes;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;
using static VantorGames.Tundrel.Levels.GuidePlan;

namespace Tundrel.Tests.FirstMinutes;

/// <summary>The guide in the shipped game, headless, on a fresh data folder: a new player following it on the first lake.</summary>
public class GuideGameTests : IDisposable
{
    private readonly GameFolder folder = new();
    /// <summary>
    /// Not readonly, since a test that restarts puts its second run here, and Dispose then ends
    /// whichever run is current.
    /// </summary>
    private TestRun game;

    public GuideGameTests() => game = Boot();

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Looked up at each read, so after a restart it gives the new run's guide and not the disposed
    /// one.
    /// </summary>
    private static Guide TheGuide => Scenes.FindFirst<Guide>()!;

    private static Fisherman Him => Scenes.FindFirst<Fisherman>()!;

    private static PlotLayout Layout => LakeLayouts.Of(1);

    /// <summary>
    /// The object around the hint's text; its ActiveSelf tells whether the hint is switched on.
    /// </summary>
    private static SceneObject Hint => TheGuide.hint!.Transform.Parent!.SceneObject;

    /// <summary>
    /// A fish in the air or already picked up counts as interacted, which leaves those lying ready
    /// to be collected. The list is a snapshot, so collecting from it is harmless to the loop that
    /// reads it.
    /// </summary>
    private static List<Fish> Landed() =>
        Scenes.ActiveScene.Roots.Select(o => o.GetComponent<Fish>()).OfType<Fish>().Where(f => !f.IsInteracted).ToList();

    private TestRun Boot()
    {
        var booted = new TestRun(folder, GameContent.Boot);
        booted.Step(10);
        return booted;
    }

    /// <summary>
    /// Waits up to 600 steps, ten seconds of play, for the caption. The step is checked apart from
    /// it because one caption can serve several steps: the Sell step also shows CollectCaption
    /// while he is short of fish. Heights are dropped before the points are compared, to within a
    /// centimetre.
    /// </summary>
    private void Expect(GuideStep step, string caption, Vector3 at)
    {
        game.StepUntil(() => TheGuide.Target?.Caption == caption, 600, $"the guide comes to \"{caption}\"; it shows \"{TheGuide.Target?.Caption}\"");
        var target = TheGuide.Target!.Value;
        Assert.Equal(step, target.Step);
        Assert.True(Vector3.Distance(at with { Y = 0f }, target.Point with { Y = 0f }) < 0.01f, $"{caption} points to {target.Point}, not {at}");
        Assert.True(Hint.ActiveSelf);
        Assert.Equal(caption, TheGuide.hint!.Text);
    }

    /// <summary>Puts him on a stand's planks, as walking there would.</summary>
    private void StandAt(StandSpot spot)
    {
        Him.Transform.Position = spot.Position;
        game.Step(5);
    }

    [Fact]
    public void A_new_player_is_led_from_his_first_sweep_to_the_Hire_stand_and_never_sees_the_guide_again()
    {
        Assert.False(Hint.ActiveSelf); // not over the title
        game.PressPlay();
        var plots = LakeGame.Plots(1);
        var start = plots[Layout.Start];
        Expect(GuideStep.Sweep, SweepCaption, start.Transform.Position);
        Assert.False(TheGuide.marker!.Shown); // he stands on it

        // Enters each check point by hand, which sweeps the plot without walking over it.
        foreach (var checker in start.checkers)
        {
            checker.OnInteractEnter(Him);
        }

        Expect(GuideStep.Drill, DrillCaption, start.Transform.Position);
        game.Input.SetKey(DrillCanvas.HoldKey, true);
        game.StepUntil(() => start.HaveIProcess(), 600, "holding E digs the hole");
        game.Input.SetKey(DrillCanvas.HoldKey, false);

        game.StepUntil(() => Landed().Count > 0, 300, "the first fish lands");
        Expect(GuideStep.Collect, CollectCaption, Landed().OrderBy(f => Vector3.Distance(f.Transform.Position, Him.Transform.Position)).First().Transform.Position);
        var fish = TheGuide.Target!.Value.Point;
        // The small X offset keeps the vector from being zero if he stands right on the fish,
        // where Normalize would give NaN: (0, 0, 0) becomes (0.001, 0, 0), and he ends up 1.5 to
        // the side.
        Him.Transform.Position = fish + Vector3.Normalize((Him.Transform.Position - fish) with { Y = 0f } + new Vector3(1e-3f, 0f, 0f)) * 1.5f; // a step from it, not on it
        game.Step(1);
        Assert.Equal(GuideStep.Collect, TheGuide.Target?.Step);
        Assert.True(TheGuide.marker.Shown);
        Assert.False(TheGuide.marker.ArrowShown); // this near, an arrow would stand over him
        // Five fish make the batch at which the guide stops asking for more and sends him to sell.
        while (CurrencyManager.Instance!.GetCount(CurrencyType.FISH_0) < 5)
        {
            game.StepUntil(() => Landed().Count > 0, 300, "more fish land");
            Landed()[0].OnInteractEnter(Him);
            game.Step(1);
        }

        Expect(GuideStep.Sell, SellCaption, Layout.MainShop.Position);
        StandAt(Layout.MainShop);
        // Locked plots he can reach, cheapest first and the nearest among equal prices. It is
        // worked out while he stands at the main shop, because the distance in a tie depends on
        // where he is.
        var forSale = plots.Values.Where(p => p.brain is { isUnlocked: false, isReachable: true })
            .OrderBy(p => p.Price).ThenBy(p => Vector3.Distance(p.payment!.Transform.Position, Him.Transform.Position)).First();
        Expect(GuideStep.BuyPlot, BuyPlotCaption, forSale.payment!.Transform.Position);
        Assert.True(TheGuide.marker.ArrowShown);

        forSale.brain!.Pay(forSale.Price);
        Expect(GuideStep.Tools, ToolsCaption, Layout.ToolShop.Position);
        StandAt(Layout.ToolShop);
        // Enough gold to afford a hand; without it the guide would point to what earns the gold
        // and not to the stand.
        CurrencyManager.Instance.Add(1000, CurrencyType.GOLD);
        Expect(GuideStep.Hire, HireCaption, Layout.EmployeeShop.Position);

        // Still on screen, though under the counters' strip at the top: the marker shows it, no pointer.
        var hire = Layout.EmployeeShop.Position;
        // The strip's height is in canvas units, so it is scaled to screen pixels before it is
        // compared with the projected point.
        var strip = 170f * TheGuide.canvas!.ScaleFactor;
        var inStrip = false;
        // Backs away half a unit at a time until the stand's point falls more than 30 pixels from
        // the top yet inside the strip. The loop ends without another move, so he is still at the
        // fitting spot for the checks that follow.
        for (var back = 4f; back < 30f && !inStrip; back += 0.5f)
        {
            Him.Transform.Position = hire + new Vector3(0f, 0f, -back);
            game.Step(2);
            var y = Camera.Main!.WorldToScreenPoint(hire with { Y = 0.5f }).Y;
            inStrip = y > 30f && y < strip;
        }

        Assert.True(inStrip, "some spot shows the Hire stand under the counters' strip");
        Assert.True(TheGuide.marker.Shown);
        Assert.False(TheGuide.pointer!.Shown);

        // Out of sight from the far side of the hut: the pointer at the screen's edge shows which way.
        Him.Transform.Position = new Vector3(5f, 0f, 16.5f);
        game.Step(60);
        var pointer = TheGuide.pointer!;
        Assert.True(pointer.Shown);
        var at = pointer.Transform.Position;
        var screen = game.Runtime.ScreenSize;
        // The stand lies to the left of where he now is, so the pointer has to sit in the left
        // half.
        Assert.InRange(at.X, 0f, screen.X * 0.5f);
        Assert.InRange(at.Y, 0f, screen.Y);

        StandAt(Layout.EmployeeShop);
        game.Step(2);
        // With the last step done the guide has no target, switches itself off, hides its hint,
        // pointer and marker, and has the full set of steps stored.
        Assert.Null(TheGuide.Target);
        Assert.False(TheGuide.Enabled);
        Assert.False(Hint.ActiveSelf || pointer.Shown || TheGuide.marker.Shown);
        Assert.Equal(AllSteps, Settings.GetInt(Guide.PREFS));

        game.Dispose();
        // Same folder, so the stored steps are read back and the guide must stay off from the
        // start.
        game = Boot();
        game.PressPlay();
        game.Step(30);
        Assert.False(TheGuide.Enabled);
        Assert.False(Hint.ActiveSelf);
    }

    [Fact]
    public void Steps_done_are_kept_and_the_guide_goes_on_from_there_on_the_next_start()
    {
        game.PressPlay();
        // The tool stall comes late in the plan, yet visiting it first counts at once: its bit
        // alone is stored, and the guide still asks for the first sweep.
        StandAt(Layout.ToolShop);
        game.Step(2);
        Assert.Equal(Bit(GuideStep.Tools), Settings.GetInt(Guide.PREFS));
        Assert.Equal(GuideStep.Sweep, TheGuide.Target!.Value.Step);

        game.Dispose();
        game = Boot();
        game.PressPlay();
        game.Step(2);
        Assert.True(TheGuide.Enabled);
        Assert.Equal(Bit(GuideStep.Tools), Settings.GetInt(Guide.PREFS));
    }

    [Fact]
    public void Beside_the_next_lake_each_guide_reads_only_its_own_plots_stands_and_fish()
    {
        game.PressPlay();
        // Shifting a bit up by one and taking 1 away sets that bit and all below it: 8 gives 16 -
        // 1 = 15. It is written after Play, once the first lake's guide is running, which
        // therefore stays at its own first step.
        Settings.SetInt(Guide.PREFS, (Bit(GuideStep.BuyPlot) << 1) - 1); // the next lake's guide starts at the tool stall
        Scenes.LoadAdditive(LevelManager.LEVEL + 2);
        game.Step(2);
        var next = Scenes.GetByName(LevelManager.LEVEL + 2)!;

        // A fish landed on the next lake, a few steps from him: not his to pick up.
        Scenes.SetActive(next);
        // A new object goes into the active scene, so the next lake is made active just for this
        // call and the first lake again right after.
        var fish = SceneObject.Instantiate(FishingContent.Fish(CurrencyType.FISH_0).fishTemplate!, new Vector3(2.5f, 0f, -1f), Quaternion.Identity).GetComponent<Fish>()!;
        Scenes.SetActive(Scenes.GetByName(LevelManager.LEVEL + 1));
        // Jumps to the spot it is already on, so it lands there and becomes a fish a guide could
        // point to.
        fish.JumpOut(fish.Transform.Position);
        game.StepUntil(() => GameView.LandedFish.Contains(fish), 300, "the fish lands");
        // Puts a tool within reach, so that the second guide points to its stall and not to a way
        // of earning.
        CurrencyManager.Instance!.Add(1000, CurrencyType.GOLD);
        game.Step(2);

        var here = GuideOn(1).Target!.Value;
        Assert.Equal((GuideStep.Sweep, SweepCaption), (here.Step, here.Caption));
        Assert.Equal(Layout.Centre(Layout.Start.Column, Layout.Start.Row), here.Point);
        var there = GuideOn(2).Target!.Value;
        Assert.Equal((GuideStep.Tools, ToolsCaption), (there.Step, there.Caption));
        Assert.True(Vector3.Distance(LakeLayouts.Of(2).ToolShop.Position, there.Point) < 0.01f, $"the next lake's tool stall, not {there.Point}");
    }

    /// <summary>
    /// Searches one lake's roots, since with two lakes loaded FindFirst could return either guide.
    /// </summary>
    private static Guide GuideOn(int lake) =>
        Scenes.GetByName(LevelManager.LEVEL + lake)!.Roots.Select(o => o.GetComponent<Guide>()).OfType<Guide>().Single();

    /// <summary>
    /// Two separate signs of earlier play, a stored level past the first and a raised tool; either
    /// alone must keep the guide away.
    /// </summary>
    [Theory]
    [InlineData("a later lake")]
    [InlineData("a mop bought")]
    public void A_player_who_played_before_the_guide_came_never_sees_it(string before)
    {
        if (before == "a later lake")
        {
            Settings.SetInt(LevelManager.LEVEL_PREFS, 2);
        }
        else
        {
            FishingContent.Mop.Upgrade();
        }

        // The run begun in the constructor may have stored guide progress; without the key the
        // folder looks like one from a player who has not met the guide.
        Settings.DeleteKey(Guide.PREFS);
        game.Quit();
        game.Dispose();

        game = Boot();
        game.PressPlay();
        game.Step(2);
        Assert.False(TheGuide.Enabled);
        Assert.False(Hint.ActiveSelf);
        // All steps are written as done, so later starts need not work out again that he is no
        // newcomer.
        Assert.Equal(AllSteps, Settings.GetInt(Guide.PREFS));
    }
}
