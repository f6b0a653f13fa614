/*
 * Boots the game into a temporary folder and works its pause menu as a player would, by keys,
 * gamepad, pointer or actions, then checks screens, clock, settings, sound and save files. Small
 * helpers turn one press into input followed by game steps, and look up the menu, its lines and
 * the fisherman afresh at each use. That matters for the reset test, where one run of the game
 * ends and another begins. Save files are read straight from the folder, in some tests only after
 * the game has quit.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorGames.UITemplate;
using VantorLibrary.Audio;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Menu;

/// <summary>The pause menu of the shipped game, headless: what opens and closes it, what it pauses and saves, and where its settings go.</summary>
public class PauseMenuGameTests : IDisposable
{
    private readonly GameFolder folder = new();
    private readonly TestRun game;

    public PauseMenuGameTests()
    {
        game = new TestRun(folder, GameContent.Boot);
        // Gives the booted game a few ticks to get going before a test sends input.
        game.Step(10);
    }

    public void Dispose()
    {
        // The game goes first, as it keeps its files in the folder.
        game.Dispose();
        folder.Dispose();
    }

    private static PauseMenu Menu => Scenes.FindFirst<PauseMenu>()!;

    private static Fisherman Fisherman => Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<Fisherman>()).First(f => f != null)!;

    private static int Gold => CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

    /// <summary>
    /// Looks on the page that is open now; a caption that is missing or there twice throws.
    /// </summary>
    private static MenuItem Line(string caption) => Menu.Page!.items.Single(i => i.Caption == caption);

    private string Saved(string file) => File.ReadAllText(Path.Combine(folder.Directory, file));

    private void Tap(Key key) => game.Tap(key);

    /// <summary>
    /// Holds the button for one step and releases it for another, so the next press counts as a new
    /// one. The stick is centred, so it adds no movement.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        game.Input.SetGamepad(true, Vector2.Zero);
        game.Input.SetGamepadButton(button, true);
        game.Step(1);
        game.Input.SetGamepadButton(button, false);
        game.Step(1);
    }

    /// <summary>
    /// The button is found by name beside the menu, under the parent they share.
    /// </summary>
    private static Component PauseButton => Scenes.FindFirst<PauseMenu>()!.SceneObject.Transform.Parent!.SceneObject.FindChild(PauseMenuCanvas.PauseButtonName)!.GetComponent<UIButton>()!;

    private void Click(Component line)
    {
        // Aims at the middle of the line's rectangle on screen, so the line must be laid out and
        // in view.
        game.Input.SetPointerPosition(line.GetComponent<UIRect>()!.ScreenRect.Center);
        game.Input.SetPointerButton(0, true);
        game.Step(1);
        game.Input.SetPointerButton(0, false);
        game.Step(1);
    }

    /// <summary>Moves the focus down to the line with <paramref name="caption"/> with the arrow keys.</summary>
    private void FocusOn(string caption)
    {
        // Stops after 20 presses, so a caption that is not on the page fails the check below
        // instead of looping for ever. It only presses down: a line above the focus is reached by
        // wrapping round.
        for (var i = 0; i < 20 && Menu.Page!.Focused!.Caption != caption; i++)
        {
            Tap(Key.Down);
        }

        Assert.Equal(caption, Menu.Page!.Focused!.Caption);
    }

    /// <summary>One of the ways into or out of the menu, by its name in the table below.</summary>
    private void Do(string press)
    {
        switch (press)
        {
            case "Escape":
                Tap(Key.Escape);
                break;
            case "Start":
                Pad(GamepadButton.Start);
                break;
            case "Resume by Enter":
                Tap(Key.Enter);
                break;
            case "Resume by the south button":
                Pad(GamepadButton.South);
                break;
            case "Resume by a click":
                Click(Line(PauseMenuCanvas.Resume));
                break;
            case "the pause button":
                Click(PauseButton);
                break;
            default:
                // The table's "Back" lands here, as would any name without a case of its own.
                Tap(Key.Backspace);
                break;
        }
    }

    public static TheoryData<string, string> OpenAndClose() => new()
    {
        { "Escape", "Escape" },
        { "Start", "Start" },
        { "Escape", "Resume by Enter" },
        { "Start", "Resume by the south button" },
        { "Escape", "Resume by a click" },
        { "Escape", "Back" },
        { "the pause button", "the pause button" },
    };

    [Theory]
    [MemberData(nameof(OpenAndClose))]
    public void The_menu_opens_over_the_lake_saving_and_pausing_play_and_play_goes_on_once_it_closes(string open, string close)
    {
        game.PressPlay();
        CurrencyManager.Instance!.Add(7, CurrencyType.GOLD);
        // Read after the extra gold is added, so the save checked below must have been written
        // with the new amount.
        var gold = Gold;

        Do(open);
        Assert.True(Menu.IsOpen);
        Assert.IsType<MenuUIScreen>(GameView.OpenScreen);
        Assert.Equal(0f, Clock.TimeScale);
        // The file is read right after the menu opens, with no further steps, so opening it must
        // have saved.
        Assert.Contains($"\"count\":{gold}", Saved("SO_Data/CurrencyData.json"));
        var at = Fisherman.Transform.Position;
        var time = Clock.Time;
        game.Input.SetKey(Key.W, true);
        game.Step(30);
        game.Input.SetKey(Key.W, false);
        // Half a second of holding W must leave both his position and the game's clock exactly as
        // they were.
        Assert.Equal((at, time), (Fisherman.Transform.Position, Clock.Time));
        FocusOn(PauseMenuCanvas.Resume); // W moved the focus up the menu meanwhile

        Do(close);

        Assert.False(Menu.IsOpen);
        Assert.IsType<GameplayUIScreen>(GameView.OpenScreen);
        Assert.Equal(1f, Clock.TimeScale);
        game.Input.SetKey(Key.W, true);
        game.Step(30);
        game.Input.SetKey(Key.W, false);
        // The same input that did nothing under the menu now moves him, which shows that play goes
        // on.
        Assert.NotEqual(at, Fisherman.Transform.Position);
    }

    [Fact]
    public void Over_a_lake_s_title_the_presses_that_open_and_close_the_menu_do_not_start_play_and_the_next_one_does()
    {
        Tap(Key.Escape);
        // This Enter falls on Resume and closes the menu. If it also reached the title beneath,
        // play would start and the screen check below would fail.
        Tap(Key.Enter);
        Assert.False(Menu.IsOpen);
        Click(PauseButton);
        Assert.True(Menu.IsOpen);
        Click(PauseButton);
        Assert.False(Menu.IsOpen);
        Assert.IsType<MainUIScreen>(GameView.OpenScreen);

        // The same key with no menu in the way is now the title's own.
        Tap(Key.Enter);
        Assert.IsType<GameplayUIScreen>(GameView.OpenScreen);
    }

    [Fact]
    public void Its_lines_set_the_volumes_mute_v_sync_the_quality_and_fullscreen_in_the_settings_and_the_sound()
    {
        var volumes = Scenes.FindFirst<AudioVolumes>()!;
        var mixer = Assert.IsType<AudioMixer>(Runtime.Current.Audio);
        Tap(Key.Escape);

        FocusOn("Master volume");
        Tap(Key.Left);
        Tap(Key.Left);
        FocusOn("Music");
        Tap(Key.Right);
        FocusOn("Effects");
        // The pointer goes down at 30 percent of the track and moves to 50 while held. The
        // expected value is 50, so the slider has to follow the drag and not just the first press.
        var track = ((MenuSlider)Line("Effects")).track!.ScreenRect;
        game.Input.SetPointerPosition(new Vector2(track.X + track.Width * 0.3f, track.Center.Y));
        game.Input.SetPointerButton(0, true);
        game.Step(1);
        game.Input.SetPointerPosition(new Vector2(track.X + track.Width * 0.5f, track.Center.Y)); // dragged on
        game.Step(1);
        game.Input.SetPointerButton(0, false);
        game.Step(1);

        Assert.Equal((90, 65, 50), (volumes.Master, volumes.Music, volumes.Effects));
        Assert.Equal((90, 65, 50), (Settings.GetInt(AudioVolumes.MASTER_PREFS), Settings.GetInt(AudioVolumes.MUSIC_PREFS), Settings.GetInt(AudioVolumes.EFFECTS_PREFS)));
        // Each gain is the master volume times its own: 0.9 x 0.65 = 0.585 for music and 0.9 x 0.5
        // = 0.45 for effects.
        Assert.Equal((0.9f * 0.65f, 0.9f * 0.5f), (mixer.MusicGain, mixer.EffectsGain), new FloatPairComparer());

        FocusOn("Mute");
        Tap(Key.Enter);
        // The length of the fade at 60 ticks a second, plus two ticks to spare.
        game.Step((int)(AudioVolumes.MUTE_FADE_SECONDS * 60) + 2); // the sound fades out
        Assert.Equal((true, 1, 0f), (volumes.Muted, Settings.GetInt(AudioVolumes.MUTED_PREFS), mixer.EffectsGain));
        Tap(Key.M); // the mute key, with the menu up, shows on its line
        Assert.Equal("Off", ((MenuToggle)Line("Mute")).state!.Text);

        Click(Line("V-sync"));
        Assert.Equal((false, 0), (App.VSync, Settings.GetInt(VideoSettings.VSYNC_PREFS)));
        Click(Line(PauseMenuCanvas.RenderQualityCaption));
        // The fallback of -1 keeps a setting that was never written from passing as 0.
        Assert.Equal((0, "Low"), (Settings.GetInt(RenderQualitySetting.Key, -1), ((MenuToggle)Line(PauseMenuCanvas.RenderQualityCaption)).state!.Text));
        FocusOn("Fullscreen");
        game.Input.SetKey(Key.Enter, true);
        game.Step(1);
        // Read right after the step with the key down, before it is released.
        Assert.True(game.Runtime.FullscreenToggleRequested);
        game.Input.SetKey(Key.Enter, false);

        // Quitting comes before the read, so the file is checked as the ended game leaves it.
        game.Quit();
        Assert.Contains($"\"{VideoSettings.VSYNC_PREFS}\":0", Saved(Settings.FileName));
    }

    [Fact]
    public void Reset_asks_twice_then_starts_over_on_level_one_with_the_settings_kept_and_the_old_game_in_a_backup()
    {
        game.PressPlay();
        // The music volume is a setting and must survive the reset; the level and the gold are
        // progress and must end up in the backup only.
        Settings.SetInt(AudioVolumes.MUSIC_PREFS, 35);
        Settings.SetInt(LevelManager.LEVEL_PREFS, 2);
        CurrencyManager.Instance!.Add(5000, CurrencyType.GOLD);
        var gold = Gold;
        Tap(Key.Escape);
        FocusOn(PauseMenuCanvas.ResetProgress);
        Tap(Key.Enter);
        Assert.Equal("Keep playing", Menu.Page!.Focused!.Caption); // the safe answer first
        Tap(Key.Enter);
        // Keeping on playing leads back to the menu's first page, with nothing reset.
        Assert.Equal("Paused", Menu.Page!.SceneObject.GetComponentsInChildren<UIText>().First().Text);

        FocusOn(PauseMenuCanvas.ResetProgress);
        Tap(Key.Enter);
        Tap(Key.Down);
        Tap(Key.Enter);
        // Agreeing once brings a second question, which again starts on the answer that changes
        // nothing. It takes another move down to reach the line that starts over.
        Assert.Equal("Keep playing", Menu.Page!.Focused!.Caption);
        Tap(Key.Down);
        Assert.Equal(PauseMenuCanvas.StartOver, Menu.Page!.Focused!.Caption);
        game.Input.SetKey(Key.Enter, true);
        game.Step(1); // the old run ends, a new one starts
        game.Input.SetKey(Key.Enter, false);
        game.Step(10);

        Assert.Equal(1, LevelManager.Level);
        Assert.Equal(EconomyTuning.StartingGold, Gold);
        Assert.Equal(35, Settings.GetInt(AudioVolumes.MUSIC_PREFS));
        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, Clock.TimeScale);
        var backup = Assert.Single(Directory.GetDirectories(folder.Directory, "SO_Data.backup-*"));
        // The old gold and, below, level 2 are looked for in the backup, while the running game is
        // already back at its starting values.
        Assert.Contains($"\"count\":{gold}", File.ReadAllText(Path.Combine(backup, "CurrencyData.json")));
        Assert.Contains($"\"{LevelManager.LEVEL_PREFS}\":2", File.ReadAllText(Path.Combine(backup, Settings.FileName)));
        Assert.True(File.Exists(Path.Combine(backup, SaveBook.TimeFileName)));
        // The reset names where the old game is kept; each start of a new game, where its saves go.
        var notices = folder.Log.Entries.Where(e => e.Level == LogLevel.Notice).Select(e => e.Message).ToList();
        Assert.Single(notices, m => m.Contains(backup));
        // The backup lies inside the folder, so its notice contains the folder's path too and has
        // to be left out. The two that remain are the first start and the one after the reset.
        Assert.Equal(2, notices.Count(m => m.Contains(folder.Directory) && !m.Contains(backup)));

        game.Step(60); // the fresh game saves on its own, beside the backup
        game.Quit();
        // After saving and quitting, the new game's file must not hold the old gold, and the
        // backup must still hold it.
        Assert.DoesNotContain($"\"count\":{gold}", Saved("SO_Data/CurrencyData.json"));
        Assert.Contains($"\"count\":{gold}", File.ReadAllText(Path.Combine(backup, "CurrencyData.json")));
    }

    [Fact]
    public void The_action_map_drives_the_title_a_shop_and_the_menu_and_the_menu_covers_what_lies_beneath()
    {
        // Presses an action by its meaning rather than by a key, then runs two steps, so that the
        // checks see what it led to.
        void Press(InputAction action)
        {
            game.Input.Actions.Press(action);
            game.Step(1);
            game.Step(1);
        }

        Press(GameActions.Confirm);
        Assert.IsType<GameplayUIScreen>(GameView.OpenScreen);

        var shop = Scenes.FindFirst<ToolShop>()!;
        // Enters the shop directly, with no one walking up to it.
        shop.OnInteractEnter(null);
        game.Step(30);
        // With this much gold the price cannot be what keeps the drill at level 0 below; the same
        // action buys it once the menu is closed.
        CurrencyManager.Instance!.Add(10_000, CurrencyType.GOLD);
        Press(GameActions.Menu);
        Assert.True(Menu.IsOpen);
        Press(GameActions.ShopCell1); // the shop's key rests under the menu
        Assert.Equal(0, FishingContent.Driller.Level);

        // A push straight down moves the focus by one line, from Resume to the master volume.
        game.Input.Actions.Push(GameActions.Move, new Vector2(0f, -1f));
        game.Step(1);
        game.Step(1);
        Assert.Equal("Master volume", Menu.Page!.Focused!.Caption);
        Press(GameActions.Back);
        Assert.False(Menu.IsOpen);

        Press(GameActions.ShopCell1);
        Assert.Equal(1, FishingContent.Driller.Level);
    }

    [Fact]
    public void Confirm_on_a_line_of_the_menu_leaves_the_card_of_a_won_lake_beneath_unpressed()
    {
        game.PressPlay();
        // Raises the event of a won level by hand; the steps after it give the card time to come
        // up.
        LevelManager.OnLevelComplete?.Invoke(LevelManager.Level);
        game.Step(120);
        Assert.Equal("Complete", GameView.ScreenName);

        Tap(Key.Escape);
        FocusOn("Mute");
        Tap(Key.Enter);
        // Had the Enter also reached the card beneath, these two seconds would let the game move
        // on from level 1, which the check below would show.
        game.Step(120);

        Assert.True(Menu.IsOpen);
        Assert.Equal(1, LevelManager.Level);
        Tap(Key.Escape);
        Assert.Equal("Complete", GameView.ScreenName);
    }

    [Fact]
    public void The_bot_keeps_its_hands_off_the_menu_the_player_opened()
    {
        // A second run, with the bot at the controls and its data in a subfolder of its own.
        using var bot = new TestRun(folder, VantorGames.Tundrel.Bot.LakeBot.Boot, new RuntimeOptions { DataDirectory = Path.Combine(folder.Directory, "bot") });
        bot.Step(120);
        // The test has pressed nothing in this run, so it was the bot that started play.
        Assert.IsType<GameplayUIScreen>(GameView.OpenScreen);
        bot.Input.SetKey(Key.Escape, true);
        bot.Step(1);
        bot.Input.SetKey(Key.Escape, false);
        var focus = Menu.Page!.Focused;

        bot.Step(300);

        Assert.True(Menu.IsOpen);
        // The very same line must have the focus after five seconds, so the bot neither closed the
        // menu nor moved within it.
        Assert.Same(focus, Menu.Page!.Focused);
    }

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// Gains are products of floats, so pairs count as equal when both halves differ by less
        /// than 0.0001.
        /// </summary>
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// One hash for all pairs, since two that are equal within the tolerance must not differ in
        /// hash.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
