/*
 * Plays one continuous session of the booted game and checks the sounds recorded on the device
 * beneath the mixer. Keys and a walker move the fisherman, while sweeping, picking up and the coin
 * conversion are partly triggered by direct calls. Each stage leaves the state the next one needs:
 * the swept plot brings out the drill, the hole brings the fish, and the added gold buys the next
 * plot. Play counts accumulate over the whole session, so moving a stage changes what later checks
 * see.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Fishing;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Audio;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Audio;

/// <summary>The shipped game, headless, heard on the silent device: what a first catch and a first plot sound like.</summary>
public class GameSoundsGameTests
{
    private static Fisherman Him => Scenes.FindFirst<Fisherman>()!;

    private static SceneObject Plot(string name) => Scenes.GetByName("Level 1")!.Roots.Single(o => o.Name == "Plots").FindChild(name)!;

    /// <summary>
    /// Looks at the level's root objects only, and OfType drops the nulls from roots that have no
    /// Fish.
    /// </summary>
    private static List<Fish> FishOnTheLake() =>
        Scenes.GetByName("Level 1")!.Roots.Select(o => o.GetComponent<Fish>()).OfType<Fish>().ToList();

    [Fact]
    public void Sweeping_drilling_fish_coins_a_plot_and_steps_on_ice_each_make_their_sound_with_the_music_under_them()
    {
        using var game = new TestRun(GameContent.Boot);
        game.Step(10);
        game.PressPlay();
        // The runtime's device is a mixer here, so the plays are read from its output, at the
        // volumes that come out of the mixer.
        var device = Assert.IsType<NullAudioDevice>(Assert.IsType<AudioMixer>(game.Runtime.Audio).Output);
        var walker = new KeyWalker(game);
        // Nothing resets the recorded plays, so this is a total since the start of the run.
        int Count(string clip) => device.Plays.Count(p => p.Clip == clip);

        Assert.True(device.IsPlaying("music"));
        var surface = Him.GetComponent<SurfaceUnderfoot>()!;
        var centre = Plot("Plot 2_2").GetComponent<IceLand>()!;
        Assert.Equal(GameSounds.SNOW, surface.Current); // the first plot is bought and under snow

        walker.WalkTo(new Vector3(-2f, 0f, -2f));
        walker.WalkTo(new Vector3(-2f, 0f, 2f));
        Assert.True(Count("sweep") >= 2, $"{Count("sweep")} strokes of the mop");
        Assert.Equal(0, Count("step ice") + Count("footstep")); // sweeping is not stepping

        // Entering each checker directly finishes the sweep without having to steer the walker
        // over every point.
        foreach (var checker in centre.checkers)
        {
            checker.OnInteractEnter(Him);
        }

        game.StepUntil(() => Him.machine!.CurrentState is IceDrillingState, 60, "the swept plot brings out the drill");
        game.Input.SetKey(DrillCanvas.HoldKey, true);
        game.Step(2);
        var hum = device.Plays.Last(p => p.Clip == "drill");
        Assert.True(hum.Loop);
        // Pitch follows the drill's cycle: a CycleDuration of 3 would give 2, compared to five
        // decimals.
        Assert.Equal(FishingContent.DrillerOrNone!.CycleDuration / 1.5f, hum.Pitch, 5);
        game.StepUntil(() => centre.state == IceLandState.HOLED, 600, "holding E digs the hole");
        game.Step(2);
        Assert.False(device.IsPlaying("drill")); // put away with the drill, though E is still held
        game.Input.SetKey(DrillCanvas.HoldKey, false);
        Assert.Equal(GameSounds.ICE, surface.Current);

        game.StepUntil(() => FishOnTheLake().Any(f => !f.IsInteracted), 120, "the first fish lands");
        Assert.True(Count("splash") >= 1);
        var landed = FishOnTheLake().First(f => !f.IsInteracted);
        landed.OnInteractEnter(Him);
        Assert.Equal(1, Count("catch"));

        // Raises the conversion by hand, so the coin's timing is tested apart from any sale:
        // silent after 30 ticks, heard once by 60.
        CurrencyWorldToCanvasHandler.OnConversion?.Invoke(CurrencyType.GOLD, Him.Transform.Position, null);
        game.Step(30);
        Assert.Equal(0, Count("coin")); // still on its way up
        game.Step(30);
        Assert.Equal(1, Count("coin"));

        // Out over the lake to the plot for sale beside the first, which the gold then buys.
        CurrencyManager.Instance!.Add(1_000_000, CurrencyType.GOLD);
        var forSale = Plot("Plot 3_2");
        Assert.False(forSale.GetComponent<IceLand>()!.brain!.isUnlocked);
        // The target is still locked, so the way there crosses open ice; a single "footstep" would
        // mean the surface was misread.
        walker.WalkTo(forSale.Transform.Position);
        Assert.True(Count("step ice") >= 4, $"{Count("step ice")} steps on the ice");
        Assert.Equal(0, Count("footstep"));
        // Waits on the sound itself; the gold was added before the walk so that payment can run to
        // its end.
        game.StepUntil(() => Count("purchase") == 1, 600, "paying for the plot to the end buys it with its tune");
        Assert.All(device.Plays, p => Assert.InRange(p.Volume, 0f, 0.9f));
    }
}
