/*
 * Drives an AudioSource through game time and reads what it asked of a NullAudioDevice, which
 * records plays and voices without making sound. Setup installs the device in a fresh run and
 * gives a source a half second clip. The tests then step the Runtime in fixed slices, so when a
 * play starts or ends follows from the number of steps.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Beep = AudioClip.FromSamples("beep", new float[22050], 44100); // 0.5 s

    /// <summary>
    /// The caller owns the returned run and must dispose it, which each test does with a using on
    /// the first line after Setup.
    /// </summary>
    private static (TestRun Run, NullAudioDevice Device, AudioSource Source) Setup()
    {
        var run = new TestRun();
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Beep;
        return (run, device, source);
    }

    [Fact]
    public void A_delayed_play_starts_once_when_its_game_time_comes()
    {
        var (run, device, source) = Setup();
        using var _ = run;
        source.Volume = 0.5f;
        source.Pitch = 1.25f;
        source.PlayDelayed(0.5f);
        Assert.True(source.IsScheduled);

        // Four steps of 0.1 s reach 0.4 s, short of the 0.5 s delay, so the source is scheduled
        // but not yet playing.
        run.Runtime.Run(4, 0.1f);
        Assert.Empty(device.Plays);
        Assert.False(source.IsPlaying);

        run.Runtime.Run(2, 0.1f);
        var play = Assert.Single(device.Plays);
        // The recorded time is fed back into the expected value, so this compares the other fields
        // only; the next line bounds the time, with a little slack for summed floats.
        Assert.Equal(new AudioPlay("beep", 0.5f, 1.25f, false, play.Time), play);
        Assert.InRange(play.Time, 0.5f - 1e-4f, 0.6f);
        Assert.True(source.IsPlaying);

        // The clip lasts 0.5 / 1.25 = 0.4 s, and five steps cover 0.5 s. The play must end by
        // itself and not be started a second time.
        run.Runtime.Run(5, 0.1f); // half a second at pitch 1.25 is over
        Assert.False(source.IsPlaying);
        Assert.Single(device.Plays);
    }

    [Fact]
    public void Delays_count_game_time_and_stop_cancels_them()
    {
        var (run, device, source) = Setup();
        using var _ = run;
        // The second delayed play does not replace the first: both stay pending and both sound
        // later. While the time scale is 0, ten frames pass without bringing either nearer.
        source.PlayDelayed(0.2f);
        source.PlayDelayed(0.4f);
        Clock.TimeScale = 0f;
        run.Runtime.Run(10, 0.1f);
        Assert.Empty(device.Plays);

        Clock.TimeScale = 1f;
        run.Runtime.Run(5, 0.1f);
        Assert.Equal(2, device.Plays.Count);

        source.PlayDelayed(0.2f);
        source.Stop();
        run.Runtime.Run(5, 0.1f);
        Assert.Equal(2, device.Plays.Count);
    }

    [Fact]
    public void Looping_plays_until_stopped_and_a_disabled_source_falls_silent()
    {
        var (run, device, source) = Setup();
        using var _ = run;
        source.Loop = true;
        source.Play();
        // Three seconds is six times the clip's length, so only looping can keep it sounding.
        run.Runtime.Run(30, 0.1f);
        Assert.True(device.IsPlaying("beep"));

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play(); // a disabled source does not start
        Assert.Single(device.Plays);

        source.Enabled = true;
        source.Volume = 2f;
        source.Play();
        // A volume of 2 reaches the device as 1.
        Assert.Equal(1f, device.Plays[^1].Volume);
        SceneObject.Destroy(source.SceneObject);
        // Destruction waits for the end of a frame, so a step has to run before the device can
        // have lost the voice.
        run.FixedSteps();
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void A_clip_played_again_while_it_sounds_gets_a_voice_of_its_own_up_to_the_limit_and_then_the_oldest_gives_way()
    {
        var (run, device, source) = Setup();
        using var _ = run;
        source.Voices = 3;
        // The plays start 0.05 s apart, which gives each voice a different age, and all still
        // sound when the loop ends because the clip lasts 0.5 s.
        for (var i = 0; i < 3; i++)
        {
            source.Play();
            run.Runtime.Run(1, 0.05f);
        }

        Assert.Equal([1, 1, 1], device.Voices.Select(v => v.PlayCount));
        source.Play(); // a fourth while all three sound: the first, the oldest, starts again
        Assert.Equal([2, 1, 1], device.Voices.Select(v => v.PlayCount));
        source.Play();
        Assert.Equal([2, 2, 1], device.Voices.Select(v => v.PlayCount));

        run.Runtime.Run(10, 0.1f); // all over
        Assert.False(source.IsPlaying);
        source.Play();
        source.Play();
        Assert.Equal(3, device.Voices.Count); // idle voices are used again, none is added
        // Three plays in the loop, two that took over a voice and two on idle voices make seven.
        Assert.Equal(7, device.Plays.Count);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.All(device.Voices, v => Assert.False(v.IsPlaying));
    }

    [Fact]
    public void A_new_pitch_reaches_a_loop_at_once_but_leaves_a_play_that_does_not_loop_as_it_began()
    {
        var (run, device, source) = Setup();
        using var _ = run;
        source.Pitch = 1.2f;
        source.Play();
        source.Pitch = 0.8f; // drawn for the next play
        source.Play();
        Assert.Equal([1.2f, 0.8f], device.Voices.Select(v => v.Pitch));

        var hum = new SceneObject("hum").AddComponent<AudioSource>();
        hum.Clip = Beep;
        hum.Loop = true;
        hum.Play();
        hum.Play();
        hum.Pitch = 2f;
        // The device also holds the two voices of the first source, so the loop is picked out by
        // its flag. Its count of 2 shows that the second Play restarted the same voice.
        var loop = Assert.Single(device.Voices, v => v.Loop);
        Assert.Equal((2, 2f), (loop.PlayCount, loop.Pitch)); // a loop keeps one voice
    }

    [Fact]
    public void Play_on_create_starts_a_source_built_with_the_scene()
    {
        using var run = new TestRun();
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        Scenes.Register("Lake", _ =>
        {
            var source = new SceneObject("ambience").AddComponent<AudioSource>();
            source.Clip = AudioClip.FromSamples("drill", new float[44100], 44100);
            source.Loop = true;
            // The flag is set after AddComponent has returned, yet the play must be on the device
            // as soon as Load returns, with no frame run in between.
            source.PlayOnCreate = true;
        });

        Scenes.Load("Lake");
        var play = Assert.Single(device.Plays);
        Assert.Equal("drill", play.Clip);
        Assert.True(play.Loop);
    }
}
