/*
 * Drives the booted game with keys, pointer and gamepad, then checks the open screens, the logged
 * open requests, the saved level and the active scene. Each test begins at the title of the first
 * lake, where the constructor leaves the game. Tests that need a finished lake get there through
 * BuyEveryPlot, which pays for plots directly and does not walk to them. The helpers read static
 * engine state, so they describe whichever run is current. A test that starts another run
 * therefore quits the first one, and hands its save over through the shared folder.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;
using VantorGames.UITemplate;
using VantorLibrary.Managers;
using VantorLibrary.UI;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Screens;

/// <summary>The shipped game, headless, from the title of a lake to the next one.</summary>
public class ScreenFlowGameTests : IDisposable
{
    /// <summary>
    /// Outlives any single run: a second run on the same folder picks up the first one's save, and
    /// the log goes on collecting across both.
    /// </summary>
    private readonly GameFolder folder = new();
    private readonly TestRun game;

    public ScreenFlowGameTests()
    {
        game = new TestRun(folder, GameContent.Boot);
        // Ten ticks bring up the title; the tests count on "Main" being open from their first
        // line.
        game.Step(10);
    }

    public void Dispose()
    {
        // The run ends before its folder does, since disposing the folder stops the log capture
        // and deletes the data directory.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each use, because loading another lake replaces the active scene and its
    /// objects. Throws if no root holds one.
    /// </summary>
    private static Fisherman Fisherman => Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<Fisherman>()).First(f => f != null)!;

    /// <summary>
    /// Single makes a missing or doubled screen name fail here and not later on.
    /// </summary>
    private static V_UIScreen Screen(string name) =>
        Scenes.FindFirst<V_UIManager>()!.m_Panels.Single(s => s.SceneObject.Name == name);

    /// <summary>
    /// Names come in panel order, not in the order of opening. Comparing with a one-name array also
    /// proves that the other screens are closed.
    /// </summary>
    private static string[] OpenScreens => Scenes.FindFirst<V_UIManager>()!.m_Panels.Where(s => s.IsOpen).Select(s => s.SceneObject.Name).ToArray();

    /// <summary>
    /// Read from the log at each use, so it covers the requests of every run on this folder so far,
    /// in order. It catches a screen that opened and closed again between two looks at OpenScreens.
    /// </summary>
    private IEnumerable<string> Opens => folder.Log.Messages.Where(m => m.StartsWith("Open ", StringComparison.Ordinal));

    /// <summary>
    /// The HUD lives in the persistent scene, not in the lake's, so it is looked up there by name.
    /// </summary>
    private static float HudOpacity =>
        Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD").FindChild("Counters")!.GetComponent<UIGroup>()!.Opacity;

    private static string? Shot => Camera.Main!.SceneObject.GetComponent<AnimationController>()!.CurrentState();

    /// <summary>
    /// Leaves the key as set, unlike Tap, which also releases it. A caller that presses must
    /// release, or the key stays held for the rest of the test.
    /// </summary>
    private void Press(Key key, bool down)
    {
        game.Input.SetKey(key, down);
        game.Step(1);
    }

    /// <summary>
    /// Press and release fall on separate ticks so that the game sees both. The run is a parameter
    /// because a test may click in a second run.
    /// </summary>
    private static void Click(TestRun on, Vector2 at)
    {
        on.Input.SetPointerPosition(at);
        on.Input.SetPointerButton(0, true);
        on.Step(1);
        on.Input.SetPointerButton(0, false);
        on.Step(1);
    }

    /// <summary>
    /// Gives the net displacement, not the length of the path.
    /// </summary>
    private Vector3 WalkFor(int ticks)
    {
        var start = Fisherman.Transform.Position;
        game.Step(ticks);
        return Fisherman.Transform.Position - start;
    }

    /// <summary>Pays off every plot of the lake, one at a time, while the screens follow.</summary>
    private List<string[]> BuyEveryPlot()
    {
        var seen = new List<string[]>();
        // Takes inactive plots too, so that the list is complete before the first payment.
        var plots = Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Land>(includeInactive: true)).ToList();
        // The filter is evaluated as the loop advances, so a plot that has become unlocked by its
        // turn is skipped.
        foreach (var plot in plots.Where(p => !p.brain!.isUnlocked))
        {
            // Looks before paying, so each entry made in the loop shows the screens with at least
            // one plot still locked. Three locked plots give four entries, the last one taken
            // after the loop with everything bought.
            seen.Add(OpenScreens);
            plot.brain!.Pay(plot.Price);
            game.Step(1);
        }

        seen.Add(OpenScreens);
        return seen;
    }

    [Fact]
    public void Title_holds_him_until_a_press_starts_play_and_he_walks_once_it_is_let_go()
    {
        Assert.Equal(["Open Main"], Opens);
        Assert.Equal(["Main"], OpenScreens);
        game.Step(60);
        Assert.Equal(0f, HudOpacity);
        Assert.Equal(CameraShots.OVERVIEW, Shot);

        // The key that starts play is held on: he stays put until it is let go.
        Press(Key.W, true);
        Assert.Equal(["Open Main", "Open Gameplay"], Opens);
        Assert.Equal(["Gameplay"], OpenScreens);
        // The 30 ticks also give the HUD time to reach full opacity for the next check.
        Assert.Equal(Vector3.Zero, WalkFor(30));
        Assert.Equal(1f, HudOpacity);
        Assert.Equal(CameraShots.FOLLOW, Shot);

        // Only a fresh press counts as walking: the key goes up for a tick, then down again, and W
        // now moves him along positive Z.
        Press(Key.W, false);
        Press(Key.W, true);
        var walked = WalkFor(30);
        Assert.True(walked.Z > 0.5f, $"walked {walked}");

        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void The_window_s_the_sound_s_the_menu_s_and_the_space_bar_on_the_title_start_nothing_but_enter_does()
    {
        game.Tap(Key.LeftAlt);
        game.Tap(Key.F11);
        game.Tap(Key.M);
        game.Tap(Key.Escape);
        game.Tap(Key.Escape); // the menu, opened and closed again
        game.Tap(Key.Space);
        game.Tap(Key.Q); // in no action
        Press(Key.RightAlt, true);
        game.Tap(Key.Enter); // the fullscreen toggle
        Press(Key.RightAlt, false);
        Assert.Equal(["Main"], OpenScreens);

        // The same key that did nothing with Alt held starts play now, so it was Alt that held it
        // back.
        game.Tap(Key.Enter);

        Assert.Equal(["Open Main", "Open Gameplay"], Opens);
        game.Step(30);
        Assert.Equal(["Gameplay"], OpenScreens);
    }

    [Fact]
    public void F11_and_alt_enter_ask_the_window_for_fullscreen_and_enter_alone_does_not()
    {
        // Presses the keys together for one tick and reads the request, then releases them and
        // steps again. The result is true only if the request was raised and had gone by the
        // second tick.
        bool Asks(params Key[] keys)
        {
            Array.ForEach(keys, k => game.Input.SetKey(k, true));
            game.Step(1);
            var asked = game.Runtime.FullscreenToggleRequested;
            Array.ForEach(keys, k => game.Input.SetKey(k, false));
            game.Step(1);
            return asked && !game.Runtime.FullscreenToggleRequested; // once per press
        }

        Assert.Equal([true, true, false], (bool[])[Asks(Key.F11), Asks(Key.LeftAlt, Key.Enter), Asks(Key.Enter)]);
    }

    [Fact]
    public void Buying_the_last_plot_completes_the_lake_and_next_lake_saves_and_loads_the_next_one()
    {
        game.Tap(Key.Enter);
        Assert.Equal(["Gameplay"], OpenScreens);

        var seen = BuyEveryPlot();

        // Every look but the last was taken with a plot still locked, so a card that came one plot
        // early would fail here.
        Assert.All(seen.SkipLast(1), screens => Assert.Equal(["Gameplay"], screens));
        Assert.Equal(["Complete"], seen[^1]);
        Assert.Equal(["Open Main", "Open Gameplay", "Open Complete"], Opens);
        game.Step(60);
        Assert.Equal(0f, HudOpacity);
        Assert.Equal(CameraShots.CELEBRATE, Shot);

        // Compared exactly: on the completion card a held walking key must not move him at all.
        var position = Fisherman.Transform.Position;
        Press(Key.D, true);
        Assert.Equal(position, Fisherman.Transform.Position);
        Press(Key.D, false);

        // Enter presses "Next lake"; a second press while the next lake loads does nothing more.
        game.Tap(Key.Enter);
        game.Tap(Key.Enter);
        game.Step(10);

        // The saved level is 2 and not 3, so the second Enter did not skip a lake.
        Assert.Equal(2, Settings.GetInt(LevelManager.LEVEL_PREFS));
        Assert.Equal(2, LevelManager.Level);
        Assert.Equal("Level 2", Scenes.ActiveScene.Name);
        Assert.Null(Scenes.GetByName("Level 1"));
        Assert.Equal(["Open Main", "Open Gameplay", "Open Complete", "Open Main"], Opens);
        Assert.Equal(["Main"], OpenScreens);
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void The_next_lake_button_answers_the_gamepad_south_button()
    {
        game.Tap(Key.Enter);
        BuyEveryPlot();
        game.Step(60);

        game.Input.SetGamepad(true, Vector2.Zero);
        game.Input.SetGamepadButton(GamepadButton.South, true);
        game.Step(1);
        game.Input.SetGamepadButton(GamepadButton.South, false);
        game.Step(10);
        Assert.Equal("Level 2", Scenes.ActiveScene.Name);
        Assert.Equal(2, Settings.GetInt(LevelManager.LEVEL_PREFS));
    }

    [Fact]
    public void A_lake_left_bought_out_completes_as_soon_as_play_starts_again()
    {
        game.Tap(Key.Enter);
        BuyEveryPlot();
        // The purchases reach the next run only through what was saved in the folder.
        game.Quit();

        using var again = new TestRun(folder, GameContent.Boot);
        again.Step(10);
        // A bought-out lake still shows its title first; completion waits for play to start.
        Assert.Equal(["Main"], OpenScreens);
        Click(again, again.Runtime.ScreenSize * 0.5f);
        Assert.Equal(["Complete"], OpenScreens);
        again.Step(60);

        // The click is aimed at the button's own rectangle on the screen, so the test does not
        // depend on the card's layout.
        var button = Screen("Complete").SceneObject.GetComponentInChildren<UIButton>()!;
        Click(again, button.GetComponent<UIRect>()!.ScreenRect.Center);
        again.Step(10);

        Assert.Equal("Level 2", Scenes.ActiveScene.Name);
        Assert.Equal(2, Settings.GetInt(LevelManager.LEVEL_PREFS));
    }

    [Fact]
    public void Lakes_come_round_bought_out_each_take_one_press_for_play_and_one_for_the_next_and_the_bot_stops_once_all_four_have()
    {
        game.Tap(Key.Enter);
        for (var lake = 1; lake <= LakeLayouts.Count; lake++)
        {
            BuyEveryPlot();
            game.Step(60);
            game.Tap(Key.Enter);
            game.StepUntil(() => OpenScreens.SequenceEqual(["Main"]), 60, $"Level {lake + 1}'s title");
            // Starts the next lake. After the last round this plays level 5, the first lake come
            // round again already bought out; its card is left unpressed, so the saved level stays
            // at 5.
            game.Tap(Key.Enter);
        }

        game.Quit();
        Assert.Equal(LakeLayouts.Count + 1, Settings.GetInt(LevelManager.LEVEL_PREFS));

        // A player's presses: the one that plays the lake does not also press "Next lake" on the card it brings.
        using (var again = new TestRun(folder, GameContent.Boot))
        {
            again.Step(10);
            // Two presses per level: Enter plays level 5 and brings its card, Enter again saves 6;
            // the next pass saves 7, where the bot takes over.
            for (var level = 5; level <= 6; level++)
            {
                again.Tap(Key.Enter);
                Assert.Equal(["Complete"], OpenScreens);
                again.Tap(Key.Enter); // while the last lake's card may still be on its way out
                again.StepUntil(() => Settings.GetInt(LevelManager.LEVEL_PREFS) == level + 1 && OpenScreens.SequenceEqual(["Main"]), 60, $"Level {level + 1}'s title");
            }
        }

        // The bot goes round the four once more, then stands at the last card.
        using var bot = new TestRun(folder, LakeBot.Boot);
        bot.Step(60 * 60);
        // From level 7 the bot passes the cards of 7, 8 and 9 and stops at that of 10, which is 7
        // + 4 - 1.
        Assert.Equal(7 + LakeLayouts.Count - 1, Settings.GetInt(LevelManager.LEVEL_PREFS));
        Assert.Equal(["Complete"], OpenScreens);
    }

    [Fact]
    public void The_space_bar_flashes_the_screen_on_the_title_in_play_and_after_a_win_and_changes_nothing_else()
    {
        var flash = Scenes.FindFirst<VantorLibrary.UI.Effect.Vignette>()!.m_VignetteImage!;
        var seen = new List<(string Screen, float Flash)>();
        void Flash()
        {
            // Sixty ticks let an earlier flash die out, so the opacity read after the tap belongs
            // to this press. Tap runs two ticks, by which time the fade has begun; hence the bound
            // of 0.5 below and not 1.
            game.Step(60);
            Assert.Equal(0f, flash.Opacity);
            game.Tap(Key.Space);
            seen.Add((OpenScreens.Single(), flash.Opacity));
        }

        Flash();
        game.Tap(Key.Enter);
        // Read once play has started, so that a change could come only from the space bar.
        var gold = CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);
        Flash();
        Assert.Equal(gold, CurrencyManager.Instance.GetCount(CurrencyType.GOLD));
        BuyEveryPlot();
        Flash();

        Assert.Equal(["Main", "Gameplay", "Complete"], seen.Select(s => s.Screen));
        Assert.All(seen, s => Assert.True(s.Flash > 0.5f, $"flash at {s.Flash} on {s.Screen}"));
        Assert.Equal(["Open Main", "Open Gameplay", "Open Complete"], Opens);
        Assert.Equal("Level 1", Scenes.ActiveScene.Name);
    }
}
