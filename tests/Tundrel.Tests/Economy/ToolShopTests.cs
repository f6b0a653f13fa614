/*
 * Drives the tool shop through its enter, exit and click paths and checks what that does to gold,
 * tool levels, cell texts, animation and tools in hand. The constructor sets both cost tables,
 * builds the fisherman and the panel, wires the shop while its object is inactive, and leaves the
 * balance at 100 gold. Tests act through the two cells, then read results back through the small
 * helpers. Tool definitions and gold are reached through static members, so the setup must run
 * after the fishing run exists and before any cell is clicked.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Fishing;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>The tool shop with the shipped panel and the fisherman with his real tools.</summary>
public sealed class ToolShopTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this run is in place before costs,
    /// gold or scene objects are touched.
    /// </summary>
    private readonly FishingRun fishing = new();
    private readonly Fisherman fisherman;
    private readonly ToolShop shop;
    private readonly ShopPanel panel;
    private readonly ShopCell drillCell;
    private readonly ShopCell mopCell;

    public ToolShopTests()
    {
        // An entry is the price of leaving the level with that index. Three entries give levels 0
        // to 2, and the last entry is not charged: the mop costs 40, then 100, then shows MAX.
        FishingContent.Mop.costs = [40, 100, 0];
        FishingContent.Driller.costs = [70, 150, 0];
        fisherman = LakeLevel.BuildFisherman(new SceneObject("Joystick").AddComponent<Joystick>(), Vector3.Zero);
        (panel, var cells) = ShopPanels.Build("Tool Shop Panel", "Tool shop", 2);
        (drillCell, mopCell) = (cells[0], cells[1]);
        var obj = new SceneObject("Tool Shop");
        // Kept inactive until tools, cells and panel handlers are set, so the shop is not enabled
        // with half of them missing.
        obj.SetActive(false);
        shop = obj.AddComponent<ToolShop>();
        // Tools and cells pair by index, so this order must match the cells taken above: drill
        // first, mop second.
        shop.upgradables = [FishingContent.Driller, FishingContent.Mop];
        shop.toolShopCells = cells;
        shop.OnOpen.Add(panel.Open);
        shop.OnClose.Add(panel.Close);
        obj.SetActive(true);
        // 100 gold pays for either first upgrade (70 or 40) but not for both, which the tests
        // below rely on.
        Gold = 100;
        fishing.Run.FixedSteps(1);
    }

    public void Dispose() => fishing.Dispose();

    private static int Gold
    {
        get => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);
        // Turns an absolute balance into a difference, since the manager only adds here: setting
        // 1000 on a balance of 100 adds 900.
        set => CurrencyManager.Instance!.Add(value - Gold, CurrencyType.GOLD);
    }

    private static string Texts(ShopCell cell) => $"{cell.levelText!.Text} {cell.priceText!.Text}";

    /// <summary>
    /// One flag per model in model order, so a three-model tool at level 1 reads false, true,
    /// false.
    /// </summary>
    private static bool[] Models(Tool tool) => tool.GetComponent<ToolModelUpdater>()!.models.Select(m => m.ActiveSelf).ToArray();

    private static UIImage Face(ShopCell cell) => cell.Button!.GetComponent<UIImage>()!;

    private string? State => fisherman.machine!.CurrentState?.GetType().Name;

    /// <summary>The animation he plays, and the scale of the drill and the mop once their tweens are done.</summary>
    private (string? Animation, float Drill, float Mop) Hands()
    {
        // Reading the hands moves time on by 30 fixed steps, so it must not be called between an
        // action and a check that needs the same step.
        fishing.Run.FixedSteps(30);
        var machine = fisherman.machine!;
        return (fisherman.m_animator!.CurrentState(), machine.Driller!.Transform.LocalScale.X, machine.Mop!.Transform.LocalScale.X);
    }

    [Fact]
    public void Entering_opens_the_panel_a_click_takes_out_that_tool_alone_and_leaving_puts_both_away_and_stands_him_grounded()
    {
        Assert.False(panel.IsOpen);
        Assert.Equal(("Ice drill", "LVL.0 70"), (drillCell.titleText!.Text, Texts(drillCell)));
        Assert.Equal(("Mop", "LVL.0 40"), (mopCell.titleText!.Text, Texts(mopCell)));
        Assert.Equal((GameActions.ShopCell1, GameActions.ShopCell2), (drillCell.BuyAction, mopCell.BuyAction));

        shop.OnInteractEnter(fisherman);
        Assert.True(panel.IsOpen);
        drillCell.Click();
        Assert.Equal(("Drilling", 1f, 0f), Hands());
        // The drill's click has already spent 70 of the 100 gold. The 30 left cannot buy the mop
        // at 40, yet the click must still swap the tools.
        mopCell.Click();
        Assert.Equal(("Cleaning", 0f, 1f), Hands());
        Assert.Equal(nameof(IdleState), State); // the shop's own doing, not a work state's

        shop.OnInteractExit(fisherman);
        Assert.False(panel.IsOpen);
        Assert.Equal(("Grounded", 0f, 0f), Hands());

        // Left without a click, and with a tool out from elsewhere: still both away, and grounded.
        fisherman.machine!.Driller!.SetActive(true);
        fisherman.Play("Drilling");
        shop.OnInteractEnter(fisherman);
        shop.OnInteractExit(fisherman);
        Assert.Equal(("Grounded", 0f, 0f), Hands());
    }

    [Fact]
    public void A_click_with_gold_enough_pays_the_old_cost_raises_the_level_and_plays_the_upgrade_on_the_tool_in_his_hands()
    {
        shop.OnInteractEnter(fisherman);
        var mop = fisherman.machine!.Mop!;
        var upgrades = new List<int>();
        mop.OnLevelUpgrade.Add(upgrades.Add);

        mopCell.Click();

        Assert.Equal(60, Gold);
        Assert.Equal(1, FishingContent.Mop.Level);
        Assert.Equal("LVL.1 100", Texts(mopCell));
        // The callback receives the new level, and it was raised just once.
        Assert.Equal([1], upgrades);
        Assert.Equal([false, true, false], Models(mop));

        // Not enough for the next: its button greys, a click still takes the drill out, and nothing else changes.
        var orange = Face(drillCell).Color;
        // The button's colour follows the balance on a step, not inside the click, so the old
        // colour is taken first. 60 gold is short of the drill's 70.
        fishing.Run.FixedSteps(1);
        Assert.NotEqual(orange, Face(drillCell).Color);
        drillCell.Click();
        Assert.Equal((60, 0, "LVL.0 70"), (Gold, FishingContent.Driller.Level, Texts(drillCell)));
        Assert.Equal(("Drilling", 1f, 0f), Hands());
    }

    [Fact]
    public void At_the_last_level_the_cell_shows_max_with_its_button_off_and_a_click_takes_nothing()
    {
        Gold = 1000;
        shop.OnInteractEnter(fisherman);
        mopCell.Click();
        mopCell.Click();
        // 1000 - 40 - 100 = 860, with level 2 the last index of the three costs.
        Assert.Equal((860, 2), (Gold, FishingContent.Mop.Level));
        Assert.Equal("LVL.2 MAX", Texts(mopCell));
        Assert.False(mopCell.Button!.Interactable);

        mopCell.Click();
        // Raises the button's event directly as well, so the refusal cannot rest on the button
        // being switched off.
        mopCell.Button.OnClick.Invoke();
        Assert.Equal((860, 2), (Gold, FishingContent.Mop.Level));
    }

    [Fact]
    public void A_one_level_table_is_shown_maxed_from_the_start_and_sells_nothing()
    {
        FishingContent.Driller.costs = [75];
        // The cells were filled from the constructor's table. Enabling the shop again makes it
        // show the new one.
        shop.Enabled = false;
        shop.Enabled = true;
        Assert.Equal("LVL.0 MAX", Texts(drillCell));

        shop.OnInteractEnter(fisherman);
        drillCell.Click();

        // 75 was affordable with 100 gold, so the refusal comes from the level: with one entry,
        // index 0 is already the last.
        Assert.Equal((100, 0), (Gold, FishingContent.Driller.Level));
    }

    [Fact]
    public void A_shop_enabled_again_and_again_still_buys_once_per_click_and_by_its_number_key()
    {
        Gold = 1000;
        for (var i = 0; i < 3; i++)
        {
            // A handler left behind by one of these rounds would buy twice per click: 1000 - 70 -
            // 150 = 780 at level 2, not 930 at level 1.
            shop.Enabled = false;
            shop.Enabled = true;
        }

        shop.OnInteractEnter(fisherman);
        drillCell.Button!.OnClick.Invoke();
        Assert.Equal((930, 1), (Gold, FishingContent.Driller.Level));

        // The key is held for one step and released for one, which counts as a single press: 930 -
        // 40 = 890.
        fishing.Run.Runtime.Input.SetKey(Key.Digit2, true);
        fishing.Run.FixedSteps(1);
        fishing.Run.Runtime.Input.SetKey(Key.Digit2, false);
        fishing.Run.FixedSteps(1);
        Assert.Equal((890, 1), (Gold, FishingContent.Mop.Level));

        // A closed panel hears no keys.
        shop.OnInteractExit(fisherman);
        fishing.Run.Runtime.Input.SetKey(Key.Digit2, true);
        fishing.Run.FixedSteps(2);
        Assert.Equal((890, 1), (Gold, FishingContent.Mop.Level));
    }
}
