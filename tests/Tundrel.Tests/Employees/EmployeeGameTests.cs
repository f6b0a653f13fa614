/*
 * Boots the game without a display and follows hired employees through their work, the shop's
 * rules and a restart. Boot starts a run on the test's folder, and the helpers look up plots,
 * workers and the shop in the loaded scene on each use, so they always refer to the current run.
 * Buy and Hire add the gold they need and then go through the same paying and clicking paths as
 * the game. Because the folder outlives a run, levels saved by one boot are read by the next.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Employees;

/// <summary>The shipped Level 1, headless: an employee hired for a plot of the first ring works it by itself.</summary>
public class EmployeeGameTests : IDisposable
{
    /// <summary>
    /// Shared by all runs of a test: saved data and the log carry over from one Boot to the next.
    /// </summary>
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot()
    {
        // The caller owns the run and must dispose it before booting again on the same folder.
        var game = new TestRun(folder, GameContent.Boot);
        game.Step(10);
        return game;
    }

    /// <summary>
    /// Roots includes inactive objects, which is how a worker not yet hired is found. Single makes
    /// a missing or doubled name fail here.
    /// </summary>
    private static SceneObject Root(string name) => Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == name);

    private static IceLand Plot(int slot)
    {
        var (column, row) = EmployeeContent.PlotsOf(1)[slot];
        return Root("Plots").FindChild($"Plot {column}_{row}")!.GetComponent<IceLand>()!;
    }

    private static Employee Worker(int slot) => Root($"Employee {slot}").GetComponent<Employee>()!;

    /// <summary>
    /// Roots without a fish give null, and OfType drops those.
    /// </summary>
    private static List<Fish> FishOnTheLake() => Scenes.GetByName("Level 1")!.Roots.Select(o => o.GetComponent<Fish>()).OfType<Fish>().ToList();

    /// <summary>Pays for the plot of a slot the way standing on it does, then waits out its pop.</summary>
    private static void Buy(TestRun game, IceLand plot)
    {
        CurrencyManager.Instance!.Add(plot.Price, CurrencyType.GOLD);
        // The polled condition does the paying: each poll hands over one more portion until the
        // brain is unlocked, for at most 1800 steps.
        game.StepUntil(() => { plot.OnPaying(); return plot.brain!.isUnlocked; }, 30 * 60, "the plot is paid off");
        game.Step(90);
    }

    private static EmployeeShop Shop => Root(EmployeeStand.Name).GetComponent<EmployeeShop>()!;

    private static int Gold => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

    /// <summary>
    /// Only "Level" picks the level label; any other text reads the price label.
    /// </summary>
    private static string Text(ShopCell cell, string label) => (label == "Level" ? cell.levelText : cell.priceText)!.Text;

    /// <summary>Hires through the slot's cell with just the gold it costs.</summary>
    private static void Hire(int slot)
    {
        // The cost is read before the click, since the click raises the level and with it the
        // cost.
        CurrencyManager.Instance!.Add(Shop.slots[slot].Brain.Cost, CurrencyType.GOLD);
        Shop.slots[slot].Cell.Click();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the shop does not ask whether the plot is bought
    public void A_hired_employee_sweeps_its_plot_digs_a_hole_leaves_the_fish_and_starts_again_after_the_reload(bool bought)
    {
        using var game = Boot();
        var plot = Plot(0);
        if (bought)
        {
            Buy(game, plot);
        }

        // Read after the possible purchase, and used below only for the plot that was not bought;
        // a bought one must be at 0.
        var price = plot.Price;
        var worker = Worker(0);
        Assert.False(worker.SceneObject.ActiveSelf);

        Hire(0);
        Assert.True(worker.IsActive);
        // Hiring leaves him idle within the same step; the state machine moves on to cleaning with
        // the next one.
        Assert.IsType<EmployeeIdleState>(worker.machine!.CurrentState);
        Assert.Equal(PlotWork.CheckersPerSide * PlotWork.CheckersPerSide, worker.cleaningPoints.Length);
        game.Step(1);
        Assert.IsType<EmployeeCleaningState>(worker.machine.CurrentState);

        game.StepUntil(() => worker.machine.CurrentState is EmployeeDrillingState, 40 * 60, "its contacts sweep every check point");
        Assert.Equal(100f, plot.GetCleaningPercent());
        game.StepUntil(() => plot.state == IceLandState.HOLED, 20 * 60, "it drills at the centre and digs");
        Assert.IsType<EmployeeIdleState>(worker.machine.CurrentState);
        Assert.Contains("Land will be reload.", folder.Log.Messages);

        // Remembered so that the check after the hole's lifetime shows he did not collect any
        // fish.
        var before = CurrencyManager.Instance!.GetCount(CurrencyType.FISH_0);
        // The lifetime is in seconds and the game steps 60 times a second.
        game.Step((int)(FishingContent.Holes.lifetime * 60));
        var fish = FishOnTheLake();
        Assert.NotEmpty(fish);
        Assert.All(fish, f => Assert.False(f.IsInteracted)); // left on the ice for the player
        Assert.Equal(before, CurrencyManager.Instance.GetCount(CurrencyType.FISH_0));

        game.StepUntil(() => plot.state == IceLandState.CLEAR, 20 * 60, "the plot reloads");
        Assert.Equal(0f, plot.GetCleaningPercent());
        game.Step(1);
        Assert.IsType<EmployeeCleaningState>(worker.machine.CurrentState);
        // Bought, this expects (true, 0, false); not bought, (false, the old price, true). Working
        // a plot must change neither.
        Assert.Equal((bought, bought ? 0 : price, !bought), (plot.brain!.isUnlocked, plot.Price, plot.payment!.ActiveSelf)); // still for sale as it was
    }

    [Fact]
    public void The_shop_hires_for_a_plot_still_for_sale_raises_the_level_and_refuses_at_the_top_without_taking_gold()
    {
        using var game = Boot();
        var shop = Shop;
        var cell = shop.slots[1].Cell;
        var brain = shop.slots[1].Brain;
        Assert.Equal(EmployeeContent.PlotsOf(1).Length, shop.slots.Length);
        Assert.Equal(("LVL.0", CurrencyManager.GetCurrencyText(brain.costs[0])), (Text(cell, "Level"), Text(cell, "Price")));

        // Plenty of gold, so the refusals further down come from the level and not from the
        // balance.
        CurrencyManager.Instance!.Add(10_000, CurrencyType.GOLD);
        Assert.False(Plot(1).brain!.isUnlocked);
        var gold = Gold;
        // Entering opens the panel, and the cell's key is heard only while it is shown. No visitor
        // is needed for that.
        shop.OnInteractEnter(null);
        game.Step(1);
        game.Input.SetKey(cell.BuyAction!.Key!.Value, true); // the number key works like a click while the panel is shown
        game.Step(1);
        game.Input.SetKey(cell.BuyAction.Key.Value, false);
        Assert.Equal((gold - brain.costs[0], 1), (Gold, brain.Level));
        Assert.True(Worker(1).IsActive);

        // A hand's level changes nothing of his work, so hired he is at his top.
        Assert.True(brain.IsMaxed);
        Assert.Equal(("LVL.1", ShopCell.MAXED), (Text(cell, "Level"), Text(cell, "Price")));
        Assert.False(cell.priceIcon!.ActiveSelf); // "MAX" costs no coin
        Assert.False(cell.Button!.Interactable);
        gold = Gold;
        // Calls the shop directly, past the disabled button, to show that the shop itself refuses.
        shop.EmployeeUpgrade(1);
        Assert.Equal((gold, brain.costs.Length - 1), (Gold, brain.Level));

        // A one-entry table is at its top before any hire: it would take the gold and never hire.
        var single = shop.slots[2].Brain;
        // The top level is the table's length minus one, here 0, so this hand is maxed at level 0
        // although he was never hired.
        single.costs = [100];
        gold = Gold;
        shop.EmployeeUpgrade(2);
        Assert.Equal((gold, 0), (Gold, single.Level));
        Assert.False(Worker(2).IsActive);
    }

    [Fact]
    public void Employees_hired_in_an_earlier_run_are_back_at_work_on_the_next_start_and_saved_levels_out_of_range_are_clamped()
    {
        using (var game = Boot())
        {
            Buy(game, Plot(0));
            Buy(game, Plot(1));
            Hire(0);
            Hire(1);
            game.Step(60);
            // Ends the first run in the regular way, so the next Boot finds both plots bought and
            // both levels at 1 in the folder.
            game.Quit();
        }

        using (var game = Boot())
        {
            Assert.True(Worker(0).IsActive);
            Assert.True(Worker(1).IsActive);
            Assert.False(Worker(2).SceneObject.ActiveSelf);
            Assert.Equal("LVL.1", Text(Shop.slots[1].Cell, "Level"));
            // Nine is the three by three grid of check points, collected again although he was
            // hired in the earlier run.
            Assert.Equal(9, Worker(1).cleaningPoints.Length);
            game.StepUntil(() => Plot(1).state == IceLandState.HOLED, 60 * 60, "the restarted employee digs its plot");
            game.Quit();
        }

        // Edited between runs, when no game is open to overwrite the file or to hold the old level
        // in memory.
        var file = Path.Combine(folder.Directory, "SO_Data", EmployeeContent.NameOf(1, 0) + ".json");
        // A plain text replacement: if the pattern were missing, the file would stay as it is and
        // the expected warning below would not appear.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"level\":1", "\"level\":99", StringComparison.Ordinal));
        var other = Path.Combine(folder.Directory, "SO_Data", EmployeeContent.NameOf(1, 1) + ".json");
        File.WriteAllText(other, File.ReadAllText(other).Replace("\"level\":1", "\"level\":-3", StringComparison.Ordinal));
        // The log already holds the earlier runs' warnings, so only those after this count belong
        // to the third boot.
        var earlier = folder.Log.Warnings.Count();
        using (Boot())
        {
            var brains = Shop.slots.Select(s => s.Brain).ToArray();
            var warnings = folder.Log.Warnings.Skip(earlier).ToList();
            // 99 is pulled down to the last cost index and -3 up to 0.
            Assert.Equal((brains[0].costs.Length - 1, 0), (brains[0].Level, brains[1].Level));
            Assert.Single(warnings, w => w.Message.Contains(brains[0].Name, StringComparison.Ordinal));
            Assert.Single(warnings, w => w.Message.Contains(brains[1].Name, StringComparison.Ordinal));
            Assert.True(Worker(0).IsActive);
            // Level 0 means not hired, so this worker, active in the run before, is inactive
            // again.
            Assert.False(Worker(1).SceneObject.ActiveSelf);
            Assert.Equal(ShopCell.MAXED, Text(Shop.slots[0].Cell, "Price"));
        }
    }

    [Fact]
    public void The_shipped_employee_shop_pairs_each_slot_s_hand_with_his_brain_and_a_plot_for_sale()
    {
        using var game = Boot();
        var shops = Scenes.Loaded.SelectMany(s => s.Roots).Select(o => o.GetComponent<EmployeeShop>()).OfType<EmployeeShop>().ToList();
        var shop = Assert.Single(shops);
        Assert.True(shop.slots.Length >= 3);
        Assert.All(shop.slots, slot =>
        {
            Assert.True(slot.Employee.IsAlive() && slot.Cell.IsAlive() && slot.Plot.IsAlive());
            Assert.False(slot.Plot.brain!.isUnlocked);
            // It must be the same object, since the shop raises the level on its slot's brain and
            // the worker reads his own.
            Assert.Same(slot.Brain, slot.Employee.employeeBrain);
        });
        // No two slots may share a plot, or two employees would work the same ice.
        Assert.Equal(shop.slots.Length, shop.slots.Select(s => s.Plot).Distinct().Count());
    }
}
