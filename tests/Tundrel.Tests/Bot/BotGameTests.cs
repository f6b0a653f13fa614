/*
 * Runs the game with the bot at the gamepad and judges it by what it leaves behind: currency
 * counts, plot prices, tool levels and log lines. Each test boots into its save folder, hangs a
 * PlanDiary on the bot, alters the lake to suit its question, then steps on and asserts. The diary
 * ties each log line to the bot's plan at that moment, which is how order is checked. The first
 * test boots again from the same folder to see that the catch was kept.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Bot;

/// <summary>The shipped game, headless and seeded, played by the bot through the gamepad alone.</summary>
public class BotGameTests : IDisposable
{
    private static readonly CurrencyType[] FishKinds = [CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2];

    /// <summary>
    /// Outlives the runs booted in it, so a second Boot in the same test starts from what the first
    /// one saved; xUnit builds a new instance, and with it a new folder, for each test.
    /// </summary>
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot(Action<Runtime> boot) => new(folder, boot);

    private static int Count(CurrencyType type) => CurrencyManager.Instance!.GetCount(type);

    private static string Counter(CurrencyType type) =>
        Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD").FindChild(type.ToString())!.FindChild("Count")!.GetComponent<UIText>()!.Text;

    private IEnumerable<string> Lines => folder.Log.Messages;

    [Fact]
    public void The_bot_makes_a_whole_catch_and_the_fish_counters_rise_by_exactly_what_the_fish_it_picked_up_are_worth()
    {
        var worth = new Dictionary<CurrencyType, int>();
        var start = new Dictionary<CurrencyType, int>();
        using (var game = Boot(LakeBot.Boot))
        {
            using var diary = new PlanDiary(Scenes.FindFirst<LakeBot>()!);
            game.Step(10);
            SceneObject.Destroy(Scenes.FindFirst<MainShop>()!.SceneObject); // nothing sold: the counters only rise
            foreach (var kind in FishKinds)
            {
                start[kind] = Count(kind);
            }

            // A fish goes only when it is picked up, so every fish that vanishes was collected.
            var onIce = new Dictionary<Fish, Currency>();
            var gone = new List<Fish>();
            var collected = 0;
            // At most 3,600 ticks, a game minute; it ends sooner once the ready line is written,
            // something was collected and no known fish is left lying.
            for (var tick = 0; tick < 60 * 60 && !(Lines.Contains("Land is ready.") && collected > 0 && onIce.Count == 0); tick++)
            {
                game.Step(1);
                foreach (var root in Scenes.GetByName("Level 1")!.Roots)
                {
                    if (root.GetComponent<Fish>() is { } fish)
                    {
                        // The currency is noted while the fish is alive, since it is needed after
                        // the fish has gone; TryAdd keeps a fish seen on many ticks to one entry.
                        onIce.TryAdd(fish, fish.brain!.currency);
                    }
                }

                gone.Clear();
                gone.AddRange(onIce.Keys.Where(f => !f.IsAlive()));
                foreach (var fish in gone)
                {
                    worth[onIce[fish].Type] = worth.GetValueOrDefault(onIce[fish].Type) + onIce[fish].Count;
                    onIce.Remove(fish);
                    collected++;
                }
            }

            Assert.True(collected >= 6, $"{collected} fish picked up");
            foreach (var kind in FishKinds)
            {
                Assert.Equal(start[kind] + worth.GetValueOrDefault(kind), Count(kind));
                if (Count(kind) > 0)
                {
                    Assert.Equal(Count(kind).ToString(), Counter(kind));
                }
            }

            // The whole cycle, in order: what the bot set about among the game's own lines.
            int[] at =
            [
                diary.FirstDuring(BotPlan.Sweep), diary.First("SetState( cleaning )"), diary.FirstDuring(BotPlan.Drill), diary.First("SetState( drilling )"),
                diary.First("Land will be reload."), diary.FirstDuring(BotPlan.Collect), diary.First("Land is ready."),
            ];
            // A line that never came has index -1, which could slip through the order check below
            // as a very early one.
            Assert.All(at, i => Assert.True(i >= 0));
            // Only the needed order is asked for: cleaning before drilling, drilling before the
            // reload, the reload before both collecting and the plot being ready, with those last
            // two either way round.
            Assert.True(at[1] < at[3] && at[2] < at[4] && at[3] < at[4] && at[4] < at[5] && at[4] < at[6], string.Join(", ", at));
            game.Quit();
        }

        using (var again = Boot(GameContent.Boot))
        {
            again.Step(10);
            foreach (var kind in FishKinds)
            {
                Assert.Equal(start[kind] + worth.GetValueOrDefault(kind), Count(kind));
            }
        }

        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void With_gold_nothing_to_fish_and_no_stand_the_bot_walks_straight_onto_the_pads_of_the_cheapest_plots_and_buys_them()
    {
        using var game = Boot(LakeBot.Boot);
        var bot = Scenes.FindFirst<LakeBot>()!;
        using var diary = new PlanDiary(bot);
        game.Step(10);
        foreach (var plot in bot.View.Plots)
        {
            ((IceLand)plot.Land).checkers = []; // plots that can never be swept clean: nothing to fish
        }

        SceneObject.Destroy(Scenes.FindFirst<ToolShop>()!.SceneObject); // only plots for sale
        SceneObject.Destroy(Scenes.FindFirst<EmployeeShop>()!.SceneObject);

        game.Step(60 * 30);

        // The 50 gold buys two plots of 21 beside the centre and puts the last 8 on a third.
        var layout = PlotBrains.LayoutOf(1);
        var ring = bot.View.Plots.Where(p => Steps(layout, p) == 1).ToList();
        // Price is what is still owed: 50 - 21 - 21 leaves 8, so the third pad stands at 21 - 8 =
        // 13 and the fourth is untouched at 21.
        Assert.Equal([0, 0, 13, 21], ring.Select(p => p.Price).Order());
        Assert.Equal(2, ring.Count(p => p.Bought));
        Assert.Equal(0, Count(CurrencyType.GOLD));
        Assert.Equal(3, diary.Decided(BotPlan.Buy));

        // Crossing plots for sale on his way from one pad to the next paid nothing into them: the plots behind the ring got nothing.
        Assert.All(bot.View.Plots.Where(p => Steps(layout, p) == 2), p => Assert.Equal(EconomyTuning.StarterPlotPrices[2], p.Price));
        // Shows that a plot behind the ring was open for payment, so the unchanged prices above
        // mean he paid nothing there, not that he could not.
        Assert.Contains(bot.View.Plots, p => p.ForSale && p.Price == EconomyTuning.StarterPlotPrices[2]);
        Assert.Empty(folder.Log.Errors);
    }

    /// <summary>
    /// The names change after ten ticks, once the scene is built, so from then on looking for those
    /// objects by their old names finds nothing and the bot must do without.
    /// </summary>
    [Fact]
    public void With_every_object_of_the_lake_renamed_the_bot_still_sells_buys_plots_and_upgrades_at_a_panel()
    {
        using var game = Boot(LakeBot.Boot);
        using var diary = new PlanDiary(Scenes.FindFirst<LakeBot>()!);
        game.Step(10);
        var renamed = 0;
        foreach (var root in Scenes.GetByName("Level 1")!.Roots)
        {
            Rename(root.Transform, ref renamed);
        }

        game.Step(5 * 60 * 60);

        Assert.True(renamed > 500, $"{renamed} objects renamed");
        Assert.NotEqual(-1, diary.FirstDuring(BotPlan.Sell));
        // The pattern passes over null entries in the grid. Four means the starting plot, two for
        // the starting gold and at least one paid for by fish.
        Assert.True(PlotBrains.Of(1).Cast<IceLandBrain?>().Count(p => p is { isUnlocked: true }) >= 4, "the starting gold buys two plots; more took fish sold");
        Assert.True(FishingContent.Mop.Level + FishingContent.Driller.Level >= 1, "a tool upgraded at its panel");
        Assert.Empty(folder.Log.Errors);
    }

    /// <summary>
    /// Names the parent first, then its children in depth; the one count runs on through the calls,
    /// so no name comes twice: a root is Object 0, its first child Object 1, that child's own first
    /// child Object 2.
    /// </summary>
    private static void Rename(Transform t, ref int count)
    {
        t.SceneObject.Name = "Object " + count++;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Rename(t.GetChild(i), ref count);
        }
    }

    /// <summary>A plot's steps from the start on the layout's map; the bot counts columns and rows from the lake's centre.</summary>
    private static int Steps(PlotLayout layout, PlotView plot) =>
        layout.Steps(plot.Column + (layout.Columns - 1) / 2, plot.Row + (layout.Rows - 1) / 2);
}
