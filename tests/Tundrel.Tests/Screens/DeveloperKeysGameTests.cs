/*
 * Presses the developer's keys in a booted lake and watches the gold, the open screens and the
 * log. BootedLake takes the flag that makes a run a developer's, and the first test runs the same
 * steps with and without it. The second follows one F9 from the lost lake through the restart back
 * into play.
 */
using Tundrel.Engine;
using Tundrel.Tests.Looks;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;
using VantorLibrary.UI;
using VantorLibrary.UI.Effect;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Screens;

/// <summary>The developer's test keys: in a run started for a developer, and nowhere in a player's.</summary>
public class DeveloperKeysGameTests
{
    /// <summary>
    /// Reads the panels of the active UI manager anew on each call, so it also works after the lake
    /// has been reloaded.
    /// </summary>
    private static string[] OpenScreens => Scenes.FindFirst<V_UIManager>()!.m_Panels.Where(s => s.IsOpen).Select(s => s.SceneObject.Name).ToArray();

    private static int Gold => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void C_flies_ten_gold_and_F9_loses_the_lake_only_in_a_developer_s_run_and_only_its_controls_list_them(bool developer)
    {
        using var lake = new BootedLake(developer);
        var gold = Gold;

        lake.Run.Tap(Key.C);
        Assert.Equal(gold, Gold); // not before the last icon lands
        // 300 steps give the flying icons time to land, and a player's run the same time to show
        // that nothing arrives.
        lake.Run.Step(60 * 5);
        Assert.Equal(gold + (developer ? 10 : 0), Gold);

        lake.Run.Tap(Key.F9);
        Assert.Equal(developer ? ["Fail"] : ["Gameplay"], OpenScreens);

        var listed = lake.Run.Runtime.Input.Actions.Map!.Actions.Select(a => a.Name).ToArray();
        Assert.Equal(developer, listed.Contains(GameActions.FailLake.Name) && listed.Contains(GameActions.CoinFlight.Name));
        // Confirm is listed in both kinds of run, which proves that the list was really filled and
        // not just empty.
        Assert.Contains(GameActions.Confirm.Name, listed);
        Assert.Empty(lake.Log.Errors);
    }

    [Fact]
    public void F9_in_play_loses_the_lake_with_a_flash_try_again_restarts_it_and_off_play_F9_does_nothing()
    {
        using var lake = new BootedLake(developer: true);
        var game = lake.Run;

        game.Tap(Key.F9);

        Assert.Equal(["Fail"], OpenScreens);
        var flash = Scenes.FindFirst<Vignette>()!.m_VignetteImage!;
        Assert.True(flash.Opacity > 0.5f, $"flash at {flash.Opacity}");
        game.Step(60);
        Assert.Equal(0f, flash.Opacity);
        game.Tap(Key.F9); // a lost lake is not lost again
        // The open screen alone would not reveal a second loss; the number of logged openings
        // does.
        Assert.Equal(1, lake.Log.Messages.Count(m => m == "Open Fail"));

        game.Tap(Key.Enter);
        game.Step(10);
        Assert.Equal(["Main"], OpenScreens);
        Assert.Equal("Level 1", Scenes.ActiveScene.Name);
        // Losing and restarting must not store any level progress.
        Assert.False(Settings.HasKey(LevelManager.LEVEL_PREFS));

        // The fresh copy of the lake waits on its title, which F9 leaves alone.
        game.Tap(Key.F9);
        Assert.Equal(["Main"], OpenScreens);
        game.Tap(Key.Enter);
        Assert.Equal(["Gameplay"], OpenScreens);
        Assert.Empty(lake.Log.Errors);
    }
}
