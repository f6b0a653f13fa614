/*
 * Plays sounds through AudioManager's static slots and reads from a NullAudioDevice what reached
 * the output. Start swaps that device into a fresh run, and Manager then builds a component with
 * its clips, in that order, so that music starting by itself is recorded as well. The tests cover
 * lookup by name, the drawing of pitches, delayed plays, and which manager holds the slots when
 * there are several. The slots are static, so they belong to whichever manager was enabled last
 * and not to the object a test holds.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Audio;

namespace Tundrel.Tests.Audio;

/// <summary>The named sounds on a recording device: which clip a name plays, and at what pitch.</summary>
public class AudioManagerTests
{
    /// <summary>
    /// A tenth of a second of silence (4410 samples at 44100 a second); the tests look only at its
    /// name.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410], 44100);

    /// <summary>
    /// The caller owns the run and must dispose it, which the tests do with "using var _ = run".
    /// </summary>
    private static (TestRun Run, NullAudioDevice Device) Start()
    {
        var run = new TestRun();
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        return (run, device);
    }

    private static AudioManager Manager(params VAudioClip[] clips)
    {
        var obj = new SceneObject("Audio");
        // The object stays inactive until its clips are set, so the manager does not come alive
        // without them.
        obj.SetActive(false);
        var manager = obj.AddComponent<AudioManager>();
        manager._audios = clips;
        obj.SetActive(true);
        return manager;
    }

    [Fact]
    public void Every_game_sound_plays_its_own_clip_by_name_through_the_static_slot()
    {
        var (run, device) = Start();
        using var _ = run;
        Manager(GameSounds.Clips());
        var music = Assert.Single(device.Plays); // the music starts with the manager, unasked
        Assert.Equal(new AudioPlay("music", 1f, 1f, true, 0f), music);

        (string Name, string Clip)[] table =
        [
            (GameSounds.SWEEP, "sweep"), (GameSounds.SPLASH, "splash"), (GameSounds.CATCH, "catch"), (GameSounds.COIN, "coin"),
            (GameSounds.PURCHASE, "purchase"), (GameSounds.UPGRADE, "upgrade"), (GameSounds.HIRE, "hire"),
            (GameSounds.SCREEN, "screen"), (GameSounds.CLICK, "click"),
        ];
        foreach (var (name, clip) in table)
        {
            AudioManager.Play!(name);
            var play = device.Plays[^1];
            Assert.Equal(clip, play.Clip);
            Assert.False(play.Loop);
            Assert.InRange(play.Volume, 0.5f, 0.9f); // over the music, with room for a few at once
        }

        // An empty, wrongly cased or unknown name must neither throw nor play, so the count stays
        // as it was.
        var before = device.Plays.Count;
        AudioManager.Play!("");
        AudioManager.Play!("Coin"); // names are compared exactly
        AudioManager.Play!("thunder");
        Assert.Equal(before, device.Plays.Count);
    }

    [Fact]
    public void Quick_run_sounds_draw_a_pitch_in_their_bounds_on_each_play_and_tunes_keep_theirs()
    {
        var (run, device) = Start();
        using var _ = run;
        var clips = GameSounds.Clips();
        Manager(clips);
        string[] varied = [GameSounds.SWEEP, GameSounds.SPLASH, GameSounds.CATCH, GameSounds.COIN, GameSounds.CLICK];
        // The looping music is left out: it plays unasked, and its pitch is checked in the test
        // above.
        foreach (var clip in clips.Where(c => !c.loop))
        {
            Assert.Equal(varied.Contains(clip._name), clip.randomPitch);
            var pitches = new HashSet<float>();
            for (var i = 0; i < 40; i++)
            {
                AudioManager.Play!(clip._name!);
                pitches.Add(device.Plays[^1].Pitch);
            }

            if (clip.randomPitch)
            {
                Assert.InRange(clip.randomPitchValue.X, 0.8f, 1f);
                Assert.InRange(clip.randomPitchValue.Y, 1f, 1.2f);
                Assert.All(pitches, p => Assert.InRange(p, clip.randomPitchValue.X, clip.randomPitchValue.Y));
                // More than ten different pitches in 40 plays shows that one is drawn at each
                // play, not once for the clip.
                Assert.True(pitches.Count > 10, $"{clip._name} varies");
            }
            else
            {
                Assert.Equal([1f], pitches);
            }
        }
    }

    [Fact]
    public void The_first_clip_of_a_name_plays_and_a_delayed_play_keeps_the_last_drawn_pitch()
    {
        var (run, device) = Start();
        using var _ = run;
        // The default pitch of 0.5 lies outside the drawn range of 0.9 to 1.1, so a play shows by
        // its pitch alone which of the two it used.
        var bell = new VAudioClip { _name = "bell", clip = Clip("first"), randomPitch = true, randomPitchValue = new Vector2(0.9f, 1.1f), defaultPitch = 0.5f };
        Manager(bell, new VAudioClip { _name = "bell", clip = Clip("second") });

        AudioManager.PlayDelayed!("bell", 0.2f);
        // 15 ticks of 0.02 s make 0.3 s, enough to pass the delay of 0.2 s.
        run.Runtime.Run(15, 0.02f);
        // The expected time is taken from the play itself, so this compares everything but the
        // time, which the next line checks.
        Assert.Equal(new AudioPlay("first", 1f, 0.5f, false, device.Plays[^1].Time), device.Plays[^1]); // nothing drawn yet
        // A delay ends on a tick, so the play may come a little late; the lower bound leaves room
        // only for float rounding.
        Assert.InRange(device.Plays[^1].Time, 0.2f - 1e-4f, 0.25f);

        AudioManager.Play!("bell");
        var drawn = device.Plays[^1].Pitch;
        Assert.InRange(drawn, 0.9f, 1.1f);
        AudioManager.PlayDelayed!("bell", 0.1f);
        run.Runtime.Run(10, 0.02f);
        // The delayed play, the direct one and the second delayed one: each call played once.
        Assert.Equal(3, device.Plays.Count);
        Assert.Equal(("first", drawn), (device.Plays[^1].Clip, device.Plays[^1].Pitch));
    }

    [Fact]
    public void Disabling_any_manager_empties_the_slots_and_the_last_enabled_one_owns_them()
    {
        var (run, device) = Start();
        using var _ = run;
        var first = Manager(new VAudioClip { _name = "a", clip = Clip("one") });
        var second = Manager(new VAudioClip { _name = "a", clip = Clip("two") });
        AudioManager.Play!("a");
        Assert.Equal("two", device.Plays[^1].Clip);

        // The first manager is still enabled, yet the slots go empty: disabling clears them and
        // does not hand them back.
        second.Enabled = false;
        Assert.True(first.IsActiveAndEnabled);
        Assert.Null(AudioManager.Play);
        Assert.Null(AudioManager.PlayDelayed);
        Assert.Null(AudioManager.OnStateEvent);

        // Enabling is what fills the slots, so the first manager has to be switched off and on to
        // take them again.
        first.Enabled = false;
        first.Enabled = true;
        AudioManager.Play!("a");
        Assert.Equal("one", device.Plays[^1].Clip);
    }
}
