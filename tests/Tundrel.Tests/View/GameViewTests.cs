/*
 * Checks the static GameView against a running game at the moments when its contents must change.
 * The fish test builds a FishingRun of its own; the two lake tests start the whole game through
 * Boot, get past the title with PressPlay, then act on brains, shops and the level manager and
 * step the game before reading the view again. Both lake tests quit the game before they look for
 * errors in the folder's log.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Fishing;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.View;

/// <summary>The game's view follows what the player sees: plots, stands, fish on the ice, the open panel and the screen.</summary>
public class GameViewTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, since xUnit builds the class anew every time. The booted game is
    /// a using local, so it is disposed before Dispose takes the folder away.
    /// </summary>
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot() => new(folder, GameContent.Boot);

    [Fact]
    public void A_fish_is_in_the_view_from_its_landing_until_it_is_picked_up_or_gone()
    {
        using var fishing = new FishingRun();
        var template = FishingContent.Fish(CurrencyType.FISH_0).fishTemplate!;
        var fish = Enumerable.Range(0, 3).Select(i => SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Fish>()!).ToList();
        foreach (var (one, i) in fish.Select((f, i) => (f, i)))
        {
            // Landing spots one unit apart, (0, 0, 2) to (2, 0, 2), so no two fish share a place.
            one.JumpOut(new Vector3(i, 0f, 2f));
        }

        fishing.Run.FixedSteps(1);
        Assert.Empty(GameView.LandedFish); // still in the air

        fishing.Run.FixedSteps(100);
        Assert.Equal(fish.ToHashSet(), GameView.LandedFish.ToHashSet());

        // The pick-up has to show without a step in between, whereas the destroyed fish below is
        // only checked after one.
        fish[0].OnInteractEnter(null);
        Assert.Equal(fish.Skip(1).ToHashSet(), GameView.LandedFish.ToHashSet()); // at once, not at the end of the frame
        SceneObject.Destroy(fish[2].SceneObject);
        fishing.Run.FixedSteps(1);
        Assert.Equal([fish[1]], GameView.LandedFish);
    }

    [Fact]
    public void The_shipped_lake_shows_in_the_view_and_a_reload_of_it_leaves_only_the_new_plots_and_stands()
    {
        using var game = Boot();
        game.Step(10);
        Assert.Equal("Main", GameView.ScreenName);
        // Every later count of plots for sale starts from these four.
        AssertLakeShown(forSale: 4);

        game.PressPlay();
        Assert.Equal("Gameplay", GameView.ScreenName);
        var start = GameView.Plots.Single(p => p.Bought);
        var north = GameView.Plots.Single(p => p.Column == start.Column && p.Row == start.Row + 1);
        Assert.True(north.ForSale);
        Assert.Equal(north.Land.payment!.Transform.Position with { Y = 0f }, north.PayPad);

        // Paid for, the plot shows bought, and the plot beyond it comes up for sale.
        var changes = GameView.PlotChanges;
        // The payment goes straight to the plot's brain, so no gold is needed in the purse. The
        // price is read before Pay runs; afterwards it is 0.
        PlotBrains.Of(1)[2, 3]!.Pay(north.Price);
        game.Step(1);
        Assert.True(GameView.PlotChanges > changes);
        Assert.True(north is { Bought: true, ForSale: false, Price: 0 });
        Assert.True(GameView.Plots.Single(p => p.Column == start.Column && p.Row == start.Row + 2).ForSale);

        Scenes.FindFirst<VantorLibrary.Managers.LevelManager>()!.RestartLevel();
        game.Step(10);
        // Buying north leaves 4 - 1 = 3 of the first offers, so six means that three further plots
        // came up with it.
        AssertLakeShown(forSale: 6); // the same saved plots, on fresh objects
        Assert.Equal(2, GameView.Plots.Count(p => p.Bought));
        game.Quit();
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void An_open_panel_shows_its_cells_with_their_prices_and_levels_and_none_once_closed()
    {
        using var game = Boot();
        game.Step(10);
        game.PressPlay();
        var tools = GameView.Stands.Single(s => s.Kind == StandKind.Tools);
        Assert.Empty(GameView.OpenCells);

        tools.Shop.OnInteractEnter(null);
        game.Step(1);
        var drill = FishingContent.Driller;
        var mop = FishingContent.Mop;
        // The cells must come in the order drill, mop. A cell without a price counts as -1, so it
        // fails against a real cost instead of being skipped.
        Assert.Equal([(drill.Level, drill.Cost), (mop.Level, mop.Cost)], GameView.OpenCells.Select(c => (c.Level, c.Price ?? -1)));
        Assert.Equal([drill.title, mop.title], GameView.OpenCells.Select(c => c.Title));

        tools.Shop.OnInteractExit(null);
        game.Step(1);
        Assert.Empty(GameView.OpenCells);
        game.Quit();
        Assert.Empty(folder.Log.Errors);
    }

    /// <summary>Level 1 as it is built: its 25 plots and three stands, all of the lake on show, none left of an earlier copy.</summary>
    private static void AssertLakeShown(int forSale)
    {
        var lake = Scenes.ActiveScene;
        Assert.Equal(25, GameView.Plots.Count);
        // The scene is compared as well as the life of the object, so a plot kept from before a
        // reload fails even if the count is still 25.
        Assert.All(GameView.Plots, p => Assert.True(p.IsAlive() && p.SceneObject.Scene == lake));
        Assert.Equal(forSale, GameView.Plots.Count(p => p.ForSale));
        // Sorting by kind makes the order in which the stands registered irrelevant; a missing or
        // doubled kind still fails.
        Assert.Equal([StandKind.Sell, StandKind.Tools, StandKind.Hire], GameView.Stands.Select(s => s.Kind).Order());
        Assert.All(GameView.Stands, s => Assert.True(s.IsAlive() && s.SceneObject.Scene == lake && s.Contains(s.Shop.Transform.Position)));
    }
}
