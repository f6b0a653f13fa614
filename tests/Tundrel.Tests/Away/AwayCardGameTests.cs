/*
 * Starts the game on a save with hired hands and follows the away card from its pending catch to
 * the counters, the save file and the screens. The constructor writes that save into a folder of
 * the test's own, and each test then starts one or more runs on it at a chosen wall-clock time.
 * Expected totals are taken while the catch is still pending, since collecting or quitting moves
 * it into the fish counter. The tests cover collecting by hand, quitting first, and leaving it to
 * the bot.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.View;
using VantorGames.UITemplate;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Away;

/// <summary>The "While you were away" card of the shipped game: when it shows, how it is collected, and that nothing is paid twice or lost.</summary>
public class AwayCardGameTests : IDisposable
{
    private readonly GameFolder folder = new();
    private readonly AwayGame game;

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a fresh save: one hand on lake 1 and
    /// one on lake 2, which become the two rows the card shows.
    /// </summary>
    public AwayCardGameTests()
    {
        game = new AwayGame(folder);
        game.Save(AwayGame.SavedAt, (1, 0), (2, 1));
    }

    public void Dispose() => folder.Dispose();

    private static int Fish => CurrencyManager.Instance!.GetCount(CurrencyType.FISH_0);

    /// <summary>
    /// Searches the saved text for the live count instead of parsing it; -1 means that count was
    /// not found, which fails the comparison with Fish.
    /// </summary>
    private int SavedFish => Saved("CurrencyData").Contains("\"count\":" + Fish, StringComparison.Ordinal) ? Fish : -1;

    private string Saved(string asset) => File.ReadAllText(Path.Combine(folder.Directory, "SO_Data", asset + ".json"));

    private static Fisherman Fisherman => Scenes.GetByName("Level 1")!.Roots.Select(r => r.GetComponentInChildren<Fisherman>()).First(f => f != null)!;

    /// <summary>
    /// Counts the icons present at this moment only, so a caller has to sample it tick by tick to
    /// catch a flight.
    /// </summary>
    private static int FlyingIcons => Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD")
        .GetComponentsInChildren<UIRect>().Count(r => r.Name.EndsWith("Flying Icon", StringComparison.Ordinal));

    /// <summary>
    /// Down and up each get a tick of their own, so the game sees a press and then a release; set
    /// within one tick, the press could go unseen.
    /// </summary>
    private static void Tap(TestRun run, Action<bool> press)
    {
        press(true);
        run.Step(1);
        press(false);
        run.Step(1);
    }

    public static TheoryData<string> Presses() => ["Enter", "gamepad", "click"];

    [Theory]
    [MemberData(nameof(Presses))]
    public void After_the_title_the_card_holds_play_and_collect_pays_the_counters_with_icons_flying_up_and_saves_at_once(string by)
    {
        using var run = game.Start(AwayGame.SavedAt.AddHours(2));
        var card = AwayGame.Card;
        var caught = card.Pending!.Of(CurrencyType.FISH_0);
        Assert.True(caught > 0);
        run.Step(60);
        Assert.False(card.screen!.IsOpen); // the title first

        run.PressPlay();
        Assert.IsType<AwayUIScreen>(GameView.OpenScreen);
        Assert.Equal(["Frostbite Lake", "Aurora Bay"], card.rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.lakeName!.Text));
        // Walking is tried with the card open and again after it closes; the second try shows that
        // the key does move him, so standing still here is the card's doing.
        var at = Fisherman.Transform.Position;
        run.Input.SetKey(Key.W, true);
        run.Step(60);
        run.Input.SetKey(Key.W, false);
        run.Step(1);
        Assert.Equal(at, Fisherman.Transform.Position);

        var before = Fish;
        // Remembers the log's length so that the final check skips what was logged before
        // collecting.
        var said = run.Log.Entries.Count;
        switch (by)
        {
            case "Enter":
                Tap(run, down => run.Input.SetKey(Key.Enter, down));
                break;
            case "gamepad":
                run.Input.SetGamepad(true, Vector2.Zero);
                Tap(run, down => run.Input.SetGamepadButton(GamepadButton.South, down));
                break;
            default:
                // The pointer must be over the button before it goes down, or the click would land
                // elsewhere.
                run.Input.SetPointerPosition(card.collectButton!.ScreenRect.Center);
                Tap(run, down => run.Input.SetPointerButton(0, down));
                break;
        }

        // Checked straight after the tap, before the icons have flown: the payment and the save do
        // not wait for the animation.
        Assert.Null(card.Pending);
        Assert.Equal(before + caught, Fish);
        Assert.Equal(Fish, SavedFish);
        var icons = 0;
        // Keeps the highest number seen in any one of 30 ticks, as the icons come and go.
        for (var i = 0; i < 30; i++)
        {
            run.Step(1);
            icons = Math.Max(icons, FlyingIcons);
        }

        Assert.True(icons >= 3, $"{icons} icons in flight");
        run.Step(60);
        Assert.IsType<GameplayUIScreen>(GameView.OpenScreen);
        Assert.False(card.screen.IsOpen);

        run.Input.SetKey(Key.W, true);
        run.Step(30);
        run.Input.SetKey(Key.W, false);
        Assert.NotEqual(at, Fisherman.Transform.Position);
        // Told once, with what was collected.
        Assert.Single(run.Log.Entries.Skip(said), e => e.Level == LogLevel.Info && e.Message.Contains(nameof(CurrencyType.FISH_0)) && Mentions.Number(e.Message, caught));
    }

    [Fact]
    public void A_quit_before_collecting_keeps_the_catch_in_its_save_and_the_next_start_pays_nothing_again()
    {
        var now = AwayGame.SavedAt.AddHours(3);
        int fish;
        // The first run is disposed before the second starts on the same folder. Both use the same
        // fixed time, so no time away lies between the quit's save and the next start.
        using (var run = game.Start(now))
        {
            // Counter plus pending catch, read before quitting; the next start must show this sum,
            // neither less (lost) nor more (paid twice).
            fish = Fish + AwayGame.Card.Pending!.Of(CurrencyType.FISH_0);
            run.PressPlay();
            run.Quit();
        }

        using (game.Start(now))
        {
            Assert.Equal(fish, Fish);
            Assert.Null(AwayGame.Card.Pending);
        }
    }

    [Fact]
    public void The_bot_collects_the_card_and_a_given_time_away_counts_whatever_the_clock_says()
    {
        // The clock stands ten minutes before the save, yet the given 120 minutes are what counts.
        // With ticks at 0 the pending catch can be read before the bot has had a tick to collect
        // it.
        using var run = game.Start(AwayGame.SavedAt.AddMinutes(-10), LakeBot.Boot, away: TimeSpan.FromMinutes(120), ticks: 0);
        var caught = AwayGame.Card.Pending;
        Assert.Equal(TimeSpan.FromMinutes(120), caught!.Worked);
        var fish = Fish + caught.Of(CurrencyType.FISH_0);

        run.Step(120);

        Assert.Null(AwayGame.Card.Pending);
        Assert.Equal(fish, Fish);
        Assert.False(AwayGame.Card.screen!.IsOpen); // the bot's press took it away
        Assert.Empty(run.Log.Warnings); // a clock behind the save is no matter when the time away is given
    }
}
