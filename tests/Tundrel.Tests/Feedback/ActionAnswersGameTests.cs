/*
 * Boots the game on a test folder with an audio device that records its plays, then buys things
 * and checks the sounds, confetti and scale bumps that answer. The constructor starts the run and
 * keeps the device; each test acts through keys, direct payments or raised events and reads the
 * outcome through the lookups below. Game time moves by the steps a test asks for, so a check
 * right after an act catches a bump or burst under way, and one after a longer run of steps finds
 * it settled.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Lakes;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Audio;
using VantorLibrary.Managers;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Feedback;

/// <summary>The shipped first lake, headless on the silent device: what the player hears and sees when he buys.</summary>
public class ActionAnswersGameTests : IDisposable
{
    private readonly GameFolder folder = new();
    private readonly TestRun game;
    private readonly NullAudioDevice device;

    public ActionAnswersGameTests()
    {
        game = new TestRun(folder, GameContent.Boot);
        game.Step(10);
        // Both casts want the exact type, so a run with another mixer or output stops here instead
        // of leaving Heard with nothing to count.
        device = Assert.IsType<NullAudioDevice>(Assert.IsType<AudioMixer>(game.Runtime.Audio).Output);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    private static CurrencyManager Money => CurrencyManager.Instance!;

    private static Fisherman Him => Scenes.FindFirst<Fisherman>()!;

    /// <summary>
    /// Counts over the whole run since boot, so a test compares with an earlier count or allows for
    /// the plays before it.
    /// </summary>
    private int Heard(string clip) => device.Plays.Count(p => p.Clip == clip);

    private static Burst BurstNamed(string name) => Scenes.ActiveScene.Roots.Single(o => o.Name == name).GetComponent<Burst>()!;

    /// <summary>
    /// The index starts at 0 and the names at 1: index 1 finds "Cell 2", the one bought with the 2
    /// key.
    /// </summary>
    private static Transform Cell(string panel, int index) =>
        Scenes.ActiveScene.Roots.Single(o => o.Name == panel + " Canvas").FindChild("Cell " + (index + 1))!.Transform;

    /// <summary>Puts him on a stand's planks, as walking there would, and lets its panel open.</summary>
    private void StandAt(StandSpot spot)
    {
        Him.Transform.Position = spot.Position;
        game.Step(30);
    }

    [Fact]
    public void Each_purchase_at_a_stand_clicks_sounds_its_name_throws_confetti_and_bumps_its_cell_and_a_refused_one_only_clicks()
    {
        game.PressPlay();
        var layout = LakeLayouts.Of(1);
        var burst = BurstNamed(LakeFlourishes.ShopBurst);
        // Taken after Play is pressed, so clicks made on the way in stay out of the sums below.
        var clicks = Heard("click");
        Money.Add(100_000, CurrencyType.GOLD);

        StandAt(layout.ToolShop);
        game.Tap(Key.Digit2); // the mop
        Assert.Equal((clicks + 1, 1, 1), (Heard("click"), Heard("upgrade"), FishingContent.Mop.Level));
        Assert.True(burst.IsPlaying);
        Assert.NotEqual(Vector3.One, Cell(ShopStands.ToolShopPanel, 1).LocalScale);
        Assert.Equal(Vector3.One, Cell(ShopStands.ToolShopPanel, 0).LocalScale);
        // A second and a half at 60 steps a second, by which time both burst and bump must be
        // over.
        game.Step(90);
        Assert.False(burst.IsPlaying);
        Assert.Equal(Vector3.One, Cell(ShopStands.ToolShopPanel, 1).LocalScale);

        // With the purse emptied the next tap is refused: the click count still rises, while the
        // upgrade count stays at 1 and the driller at level 0.
        Money.Remove(Money.GetCount(CurrencyType.GOLD), CurrencyType.GOLD);
        game.Tap(Key.Digit1);
        Assert.Equal((clicks + 2, 1, 0), (Heard("click"), Heard("upgrade"), FishingContent.Driller.Level));
        Assert.False(burst.IsPlaying);

        Money.Add(100_000, CurrencyType.GOLD);
        var (column, row) = layout.EmployeeSlots[0];
        // Pays for the first employee slot's plot directly, before he goes to the stand to hire.
        LakeGame.Plots(1)[(column, row)].brain!.Pay(layout.Price(column, row));
        StandAt(layout.EmployeeShop);
        game.Tap(Key.Digit1);
        Assert.Equal((1, 1), (Heard("hire"), Heard("upgrade")));
        Assert.True(burst.IsPlaying);
        game.Tap(Key.Digit1);
        Assert.Equal((1, 1), (Heard("hire"), Heard("upgrade"))); // hired once: a hand has no levels to raise
    }

    [Fact]
    public void A_plot_bought_pops_its_confetti_over_it_with_its_tune()
    {
        game.PressPlay();
        var burst = BurstNamed(LakeFlourishes.PlotBurst);
        var plot = LakeGame.Plots(1)[(3, 2)];
        Assert.False(burst.IsPlaying);

        // No step follows the payment, so tune and confetti must start within the call itself.
        plot.brain!.Pay(plot.Price);

        Assert.Equal(1, Heard("purchase"));
        Assert.True(burst.IsPlaying);
        Assert.Equal(plot.Transform.Position, burst.Transform.Position);
    }

    [Fact]
    public void Screens_come_in_with_their_swell_and_a_counter_bumps_when_its_amount_changes_but_not_at_start()
    {
        Assert.Equal(1, Heard("screen")); // the title
        var gold = Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD").FindChild("GOLD")!.FindChild("Count")!.Transform;
        Assert.Equal(Vector3.One, gold.LocalScale); // shown at start, a sixth of a second ago
        game.PressPlay();

        Money.Add(5, CurrencyType.GOLD);
        game.Step(2);
        Assert.NotEqual(Vector3.One, gold.LocalScale);
        game.Step(30);
        Assert.Equal(Vector3.One, gold.LocalScale);

        // Raising the events directly brings in the end screens without playing a level; with the
        // title's swell they make the 3 counted below.
        LevelManager.OnLevelFail?.Invoke(LevelManager.Level); // as the developer's fail key does
        game.Step(1);
        LevelManager.OnLevelComplete?.Invoke(LevelManager.Level);
        Assert.Equal(3, Heard("screen"));
    }
}
