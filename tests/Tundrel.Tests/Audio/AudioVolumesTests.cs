/*
 * Follows a volume from the player's setting to the output device, with AudioVolumes putting an
 * AudioMixer between the run and its device. Build must come after the test has set its device,
 * since the mixer wraps the device it finds, and after any stored setting the test wants read.
 * Expected volumes are products of the clip's own volume, the master and its channel's share. A
 * restart makes a new Runtime, so those tests give it a new device and build again; only the
 * settings carry over. One test renders real samples, to judge the fade by its sound.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Audio;

namespace Tundrel.Tests.Audio;

/// <summary>The player's volumes and mute, heard on a recording device behind the mixer.</summary>
public class AudioVolumesTests
{
    /// <summary>
    /// A sine of amplitude 0.5 with a period of 100 samples, 441 Hz. The second holds 441 whole
    /// periods, so the loop joins without a jump that could blur the peaks measured later.
    /// </summary>
    private static readonly AudioClip Tune = AudioClip.FromSamples("tune", Enumerable.Range(0, 44100).Select(i => 0.5f * MathF.Sin(MathF.PI * (i % 100) / 50f)).ToArray(), 44100);
    private static readonly AudioClip Beep = AudioClip.FromSamples("beep", new float[44100], 44100);

    private static (AudioVolumes Volumes, AudioManager Manager) Build()
    {
        var obj = new SceneObject("Audio");
        // Inactive until both components have their action and clips, because activation starts
        // the tune, which plays on awake.
        obj.SetActive(false);
        var volumes = obj.AddComponent<AudioVolumes>();
        volumes.muteAction = GameActions.Mute;
        var manager = obj.AddComponent<AudioManager>();
        // The beep names no channel, and the tests below expect the effects volume to scale it.
        manager._audios =
        [
            new VAudioClip { _name = "tune", clip = Tune, volume = 0.5f, loop = true, playOnAwake = true, channel = AudioChannel.Music },
            new VAudioClip { _name = "beep", clip = Beep, volume = 0.8f },
        ];
        obj.SetActive(true);
        return (volumes, manager);
    }

    /// <summary>
    /// Single throws if the clip has no voice or several, so this also checks that the tune is
    /// playing just once.
    /// </summary>
    private static NullAudioVoice Voice(NullAudioDevice device, string clip) => device.Voices.Single(v => v.Clip.Name == clip);

    [Fact]
    public void Master_music_and_effects_scale_what_plays_also_while_it_plays_and_are_kept_for_the_next_run()
    {
        using var run = new TestRun();
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        var (volumes, _) = Build();
        Assert.IsType<AudioMixer>(run.Runtime.Audio);
        Assert.Equal((100, 60, 100, false), (volumes.Master, volumes.Music, volumes.Effects, volumes.Muted));
        // The tune's own 0.5 times the default music volume of 60 in 100 gives 0.3.
        Assert.Equal(0.5f * 0.6f, Voice(device, "tune").Volume, 5);

        volumes.SetMaster(50);
        volumes.SetEffects(40);
        AudioManager.Play!("beep");
        // 0.8 x 0.5 x 0.4 = 0.16; the device sits behind the mixer, so it records the volume
        // already scaled.
        Assert.Equal(0.8f * 0.5f * 0.4f, device.Plays[^1].Volume, 5);
        Assert.Equal(0.5f * 0.5f * 0.6f, Voice(device, "tune").Volume, 5); // the music already playing follows

        volumes.SetMusic(250); // a control can only ask for 0..100
        Assert.Equal(100, volumes.Music);
        Assert.Equal(0.5f * 0.5f, Voice(device, "tune").Volume, 5);

        run.Restart();
        run.Runtime.Audio = device = new NullAudioDevice();
        (volumes, _) = Build();
        Assert.Equal((50, 100, 40), (volumes.Master, volumes.Music, volumes.Effects));
        Assert.Equal(0.5f * 0.5f, Voice(device, "tune").Volume, 5);
    }

    [Fact]
    public void The_mute_action_fades_everything_out_until_pressed_again_and_mute_is_kept()
    {
        using var run = new TestRun(GameActions.Install);
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        var (volumes, _) = Build();
        var full = 0.5f * 0.6f;

        // Holds the key for one fixed step. The release is seen only at the next step, so a second
        // press needs at least one step in between, or the key would seem held throughout.
        void Press()
        {
            run.Runtime.Input.SetKey(Key.M, true);
            run.FixedSteps(1);
            run.Runtime.Input.SetKey(Key.M, false);
        }

        // Counted before the press so that lines logged while building do not matter.
        var said = run.Log.Entries.Count;
        Press();
        Assert.True(volumes.Muted);
        Assert.Equal(LogLevel.Info, Assert.Single(run.Log.Entries.Skip(said)).Level); // a line says so
        Assert.Equal(full * (1f - (0.02f / AudioVolumes.MUTE_FADE_SECONDS)), Voice(device, "tune").Volume, 5); // on its way down
        // With the step inside Press this makes ten, 0.2 s in all, by which time the fade has to
        // be over.
        run.FixedSteps(9);
        Assert.Equal(0f, Voice(device, "tune").Volume);
        AudioManager.Play!("beep");
        Assert.Equal(0f, device.Plays[^1].Volume);

        run.Restart();
        run.Runtime.Audio = device = new NullAudioDevice();
        (volumes, _) = Build();
        Assert.True(volumes.Muted);
        Assert.Equal(0f, Voice(device, "tune").Volume); // a muted game starts silent, with no fade to hear

        Press();
        // The way back up takes the same ten steps, the press included.
        run.FixedSteps(9);
        Assert.False(volumes.Muted);
        Assert.Equal(full, Voice(device, "tune").Volume, 5);
    }

    [Fact]
    public void Heard_on_the_sound_card_mute_is_a_smooth_fade_that_ends_in_true_silence()
    {
        using var run = new TestRun(GameActions.Install);
        var device = new SoftwareAudioDevice();
        run.Runtime.Audio = device;
        Build();
        var heard = new List<float>();
        void Tick()
        {
            run.FixedSteps(1);
            var s = new float[882]; // the card's share of a 0.02 s tick
            device.Render(s);
            heard.AddRange(s);
        }

        // Ticks 0 to 9 play at full volume; the press falls on tick 10, and twenty more follow it.
        for (var i = 0; i < 10; i++)
        {
            Tick();
        }

        run.Runtime.Input.SetKey(Key.M, true);
        Tick();
        run.Runtime.Input.SetKey(Key.M, false);
        for (var i = 0; i < 20; i++)
        {
            Tick();
        }

        var s = heard.ToArray();
        var tick = 882;
        static float Peak(ReadOnlySpan<float> x) => x.ToArray().Max(MathF.Abs);
        // The sine's 0.5 times the volume of 0.3 gives a peak of 0.15 in the last tick before the
        // press.
        Assert.InRange(Peak(s.AsSpan(9 * tick, tick)), 0.14f, 0.16f); // the tune at its volume
        for (var k = 10; k < 16; k++)
        {
            var before = Peak(s.AsSpan((k - 1) * tick, tick));
            var now = Peak(s.AsSpan(k * tick, tick));
            // A tenth of 0.15 is a drop of 0.015 a tick, well inside the 0.04 allowed, while a
            // sudden cut from 0.15 to silence would fall outside it.
            Assert.InRange(now, before - 0.04f, before); // a tenth of the way down each tick, never a step
        }

        Assert.All(s[(21 * tick)..], v => Assert.Equal(0f, v)); // ten ticks down, and silent from the next on
    }

    [Theory]
    [InlineData(AudioVolumes.MASTER_PREFS, 250)]
    [InlineData(AudioVolumes.MUSIC_PREFS, -1)]
    [InlineData(AudioVolumes.EFFECTS_PREFS, 101)]
    [InlineData(AudioVolumes.MUTED_PREFS, 7)]
    public void A_stored_value_no_control_writes_is_warned_about_replaced_by_its_default_and_left_as_it_is(string key, int value)
    {
        using var run = new TestRun();
        // Stored before Build, so that the volumes find the value when they start.
        Settings.SetInt(key, value);
        var (volumes, _) = Build();

        var warning = Assert.Single(run.Warnings);
        Assert.Contains(key, warning);
        Assert.True(Mentions.Number(warning, value), warning);
        Assert.Equal((100, 60, 100, false), (volumes.Master, volumes.Music, volumes.Effects, volumes.Muted));
        // The default is only used, not written over the setting, so the odd value is still there
        // afterwards.
        Assert.Equal(value, Settings.GetInt(key));
    }

    [Fact]
    public void Switched_off_the_volumes_hand_the_run_its_own_device_back()
    {
        using var run = new TestRun();
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        var (volumes, _) = Build();
        var mixer = Assert.IsType<AudioMixer>(run.Runtime.Audio);
        Assert.Same(device, mixer.Output);

        volumes.Enabled = false;
        Assert.Same(device, run.Runtime.Audio);
        volumes.Enabled = true;
        // Switching on again brings back the same mixer and does not wrap the device a second
        // time.
        Assert.Same(mixer, run.Runtime.Audio);
        // At quit the volumes are still enabled, so the device has to be handed back by the quit
        // hook itself.
        run.Runtime.RaiseAppQuit();
        Assert.Same(device, run.Runtime.Audio);
    }
}
