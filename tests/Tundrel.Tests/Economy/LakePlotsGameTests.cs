using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>
/// The shipped game, headless: the fisherman walks about by the stick and meets the plots through
/// real trigger reports; a plot for sale takes gold only from him stopping on its pay pad.
/// </summary>
public class LakePlotsGameTests : IDisposable
{
    /// <summary>
    /// Belongs to the test, not to a host, so it outlives a host that is disposed and booted again.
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

    /// <summary>
    /// Looked up again on every use, so after a second boot it gives the new run's fisherman and
    /// not a stale one.
    /// </summary>
    private static Fisherman Fisherman => Scenes.FindFirst<Fisherman>()!;

    private static int Gold => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

    /// <summary>What is left to pay on the plot right of the one in front once the 29 gold the first purchase leaves have gone into it.</summary>
    private static int Left => PlotBrains.LayoutOf(1).Price(3, 3) - 29;

    /// <summary>
    /// Single throws unless exactly one root is called Plots, so a renamed or doubled root fails
    /// here and not in a later assertion.
    /// </summary>
    private static IceLand Plot(int column, int row) =>
        Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == "Plots").FindChild($"Plot {column}_{row}")!.GetComponent<IceLand>()!;

    private static IceLandBrain Brain(int column, int row) => Assets.Load<IceLandBrain>(PlotBrains.NameOf(1, column, row))!;

    private static bool ShowsPayment(int column, int row) => Plot(column, row).SceneObject.FindChild("Payment")!.ActiveSelf;

    private static bool ShowsContents(int column, int row) => Plot(column, row).SceneObject.FindChild("Contents")!.ActiveSelf;

    private static string Counter(string cell) =>
        Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD").FindChild(cell)!.FindChild("Count")!.GetComponent<UIText>()!.Text;

    /// <summary>Walks straight onto the plot's pay pad and stops there.</summary>
    private static void StopOnPad(TestRun game, int column, int row) => new StickWalker(game).WalkTo(Plot(column, row).PadCentre);

    /// <summary>
    /// Returns a list that goes on filling while the host steps. An entry is the old count less the
    /// new one, so going from 50 to 44 gold adds 6, and a gain would be negative.
    /// </summary>
    private static List<int> WatchGold()
    {
        var portions = new List<int>();
        var gold = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!.GetCurrency(CurrencyType.GOLD);
        var last = gold.Count;
        gold.OnUpdate += () =>
        {
            portions.Add(last - gold.Count);
            // Moved on after each update, or the next entry would be the total spent so far and
            // not one portion.
            last = gold.Count;
        };
        return portions;
    }

    [Fact]
    public void Level_1_starts_with_the_centre_bought_its_neighbours_for_sale_and_the_rest_hidden()
    {
        using var game = Boot();

        var layout = PlotBrains.LayoutOf(1);
        Assert.Equal(25, layout.Plots().Count());
        foreach (var (column, row) in layout.Plots())
        {
            var steps = layout.Steps(column, row);
            Assert.Equal((steps == 0, steps == 1), (ShowsContents(column, row), ShowsPayment(column, row)));
            Assert.Equal(steps != 0, Plot(column, row).GetComponent<Collider>()!.Enabled);
        }

        Assert.Equal(21, Plot(2, 3).Price);
        Assert.Equal("21", Plot(2, 3).priceText!.Text);
        Assert.Equal("50", Counter("GOLD"));
        game.Step(40);
        Assert.False(Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD").FindChild("FISH_0")!.ActiveSelf);
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void Standing_on_a_payable_plot_buys_it_in_shrinking_portions_and_a_restart_keeps_everything()
    {
        using (var game = Boot())
        {
            var portions = WatchGold();

            StopOnPad(game, 2, 3); // the plot in front, price 21
            game.Step(120);

            Assert.Equal([6, 5, 4, 3, 2, 1], portions);
            Assert.True(Brain(2, 3).isUnlocked);
            Assert.Equal((true, false), (ShowsContents(2, 3), ShowsPayment(2, 3)));
            Assert.True(ShowsPayment(1, 3) && ShowsPayment(3, 3) && ShowsPayment(2, 4));
            Assert.Equal("29", Counter("GOLD"));

            portions.Clear();
            StopOnPad(game, 3, 3); // its right-hand neighbour, of the dearer second ring
            game.Step(300);

            Assert.Equal([7, 6, 5, 4, 3, 2, 1, 1], portions); // the gold runs out first
            Assert.Equal((Left, Left.ToString()), (Plot(3, 3).Price, Plot(3, 3).priceText!.Text));
            game.Quit();
        }

        using (Boot())
        {
            Assert.Equal(0, Gold);
            Assert.Equal((true, false), (ShowsContents(2, 3), ShowsPayment(2, 3)));
            Assert.Equal((false, true, Left, Left.ToString()), (ShowsContents(3, 3), ShowsPayment(3, 3), Plot(3, 3).Price, Plot(3, 3).priceText!.Text));
            Assert.True(ShowsPayment(1, 3) && ShowsPayment(2, 4) && ShowsPayment(3, 2));
            Assert.False(ShowsPayment(4, 3));
            Assert.Equal("0", Counter("GOLD"));
        }

        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void A_plot_s_price_sign_jolts_with_each_portion_paid_and_rests_at_its_size_once_the_paying_stops()
    {
        using var game = Boot();
        StopOnPad(game, 2, 3); // the plot in front, price 21, bought
        game.Step(120);
        var sign = Plot(3, 3).SceneObject.FindChild("Payment")!.FindChild("Price Sign")!.Transform;
        var scales = new List<float>();

        StopOnPad(game, 3, 3); // its neighbour takes the rest of the gold
        for (var tick = 0; tick < 300; tick++)
        {
            game.Step(1);
            scales.Add(sign.LocalScale.Y);
        }

        Assert.Contains(scales, y => y > 1.05f);
        Assert.Equal(1f, scales[^1], 4);
        Assert.Equal(Vector3.One, sign.LocalScale);
    }

    [Fact]
    public void A_lake_loaded_again_in_the_same_run_shows_its_plots_as_saved_and_a_purchase_there_reaches_its_neighbours()
    {
        using var game = Boot();
        Assert.True(Lakes.LakeGame.Buy(Plot(2, 3)));
        var before = Plot(2, 3);

        Scenes.FindFirst<VantorLibrary.Managers.LevelManager>()!.RestartLevel(); // as "Try again" does
        game.Step(10);

        Assert.False(before.IsAlive());
        var layout = PlotBrains.LayoutOf(1);
        foreach (var (column, row) in layout.Plots())
        {
            var bought = (column, row) is (2, 2) or (2, 3);
            var forSale = !bought && layout.Neighbours(column, row).Any(n => n is (2, 2) or (2, 3));
            Assert.Equal((bought, forSale), (ShowsContents(column, row), ShowsPayment(column, row)));
        }

        // The plots of the lake left behind must not hear it: the first of them to answer would take the news.
        CurrencyManager.Instance!.Add(Plot(3, 3).Price, CurrencyType.GOLD);
        Assert.True(Lakes.LakeGame.Buy(Plot(3, 3)));
        Assert.True(ShowsPayment(4, 3) && ShowsPayment(3, 4));
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void Sweeping_the_start_plot_to_its_edges_and_walking_straight_to_each_stand_and_back_pays_into_no_plot()
    {
        using var game = Boot();
        var walker = new StickWalker(game);
        var layout = PlotBrains.LayoutOf(1);
        var start = layout.Centre(layout.Start.Column, layout.Start.Row);
        var prices = layout.Plots().ToDictionary(p => p, p => Plot(p.Column, p.Row).Price);

        // Round the start plot with his body over its edges, into the plots for sale on every side.
        var edge = layout.TileSize * 0.5f - 0.1f;
        walker.Walk(new(-edge, 0f, -edge), new(edge, 0f, -edge), new(edge, 0f, edge), new(-edge, 0f, edge), new(-edge, 0f, -edge), start);

        // The way to the hut's door runs right over the pad of the plot in front.
        foreach (var stand in new[] { layout.MainShop, layout.ToolShop, layout.EmployeeShop })
        {
            walker.Walk(stand.Position, start);
        }

        Assert.Equal(50, Gold);
        Assert.Equal(prices, layout.Plots().ToDictionary(p => p, p => Plot(p.Column, p.Row).Price));
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void A_pad_waits_a_moment_before_the_first_portion_and_fills_with_the_share_paid()
    {
        using var game = Boot();
        var portions = WatchGold();
        var plot = Plot(2, 3);

        StopOnPad(game, 2, 3);
        game.Step((int)(Land.PAD_SETTLE * 60) - 6);
        Assert.Empty(portions); // not yet: he may only be passing

        game.Step(12);
        Assert.Equal([6], portions);
        Assert.Equal(6f / 21f, plot.PadFill, 4);
        var fill = plot.SceneObject.FindChild("Payment")!.FindChild("Pay Pad")!.FindChild("Pad fill")!;
        Assert.Equal(plot.PadFill, fill.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0f, -0.7f, true)]
    [InlineData(1f, 0f, false)] // by the sign, off the pad
    [InlineData(-1.2f, 0.5f, false)]
    public void Only_standing_on_the_pad_itself_pays(float x, float z, bool pays)
    {
        using var game = Boot();
        new StickWalker(game).WalkTo(Plot(2, 3).PadCentre + new Vector3(x, 0f, z));
        game.Step(180);
        Assert.Equal(pays, Plot(2, 3).Price < 21);
    }
}
