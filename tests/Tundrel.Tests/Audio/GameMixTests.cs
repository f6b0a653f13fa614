using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Audio;

namespace Tundrel.Tests.Audio;

/// <summary>
/// The game's sounds as a player hears them at the shipped volumes: mixed offline on the software
/// device, a tick of game time at a time, and measured as broadcasters measure loudness.
/// </summary>
public class GameMixTests
{
    private const int Rate = AudioSynth.SampleRate;
    private const float Tick = 1f / 60f;

    /// <summary>The game's audio object, the fisherman's feet and the drill's hum, on a software device.</summary>
    private sealed class Mix : IDisposable
    {
        private readonly TestRun run = new();
        private readonly List<float> heard = new();
        private readonly float[] frame = new float[(int)Math.Ceiling(Tick * Rate)];
        private double time;

        public Mix()
        {
            run.Runtime.Audio = Device;
            var obj = new SceneObject(AudioWiring.Name);
            obj.SetActive(false);
            obj.AddComponent<AudioVolumes>();
            obj.AddComponent<AudioManager>()._audios = GameSounds.Clips();
            obj.SetActive(true);
            Feet = new SceneObject("Feet").AddComponent<Footstep>();
            Feet.source = Feet.SceneObject.AddComponent<AudioSource>();
            Feet.couples = GameSounds.Steps();
            Hum = new SceneObject("Drill").AddComponent<AudioSource>();
            Hum.Clip = SoundClips.DrillHum;
            Hum.Loop = true;
            Hum.Volume = 0.35f; // as the drill carries it
        }

        public SoftwareAudioDevice Device { get; } = new();
        public Footstep Feet { get; }
        public AudioSource Hum { get; }
        public float[] Heard => [.. heard];

        /// <summary>One tick of the game, and the sound the card takes meanwhile.</summary>
        public void Step()
        {
            run.Runtime.Tick(Tick);
            var before = (long)Math.Round(time * Rate);
            time += Tick;
            var span = frame.AsSpan(0, (int)((long)Math.Round(time * Rate) - before));
            Device.Render(span);
            heard.AddRange(span);
        }

        public void Dispose() => run.Dispose();
    }

    [Fact]
    public void Two_minutes_of_fishing_sound_near_minus_16_LUFS_and_never_reach_1_dB_under_full_scale()
    {
        using var mix = new Mix();
        void Play(string name) => AudioManager.Play!(name);

        // Twenty seconds of the first lake as the bot plays it, six times over: sweep a plot, drill it,
        // the fish jump out and are picked up, walk to the hut over the ice and sell a few.
        for (var n = 0; n < 120 * 60; n++)
        {
            var t = n % 1200;
            switch (t)
            {
                case < 600 when t % 30 == 0:
                    Play(GameSounds.SWEEP);
                    break;
                case 600:
                    mix.Hum.Play();
                    break;
                case 780:
                    mix.Hum.Stop();
                    Play(GameSounds.SPLASH);
                    break;
                case > 780 and < 960 when t % 15 == 0:
                    Play(GameSounds.SPLASH);
                    Play(GameSounds.CATCH);
                    break;
                case >= 960 when t % 10 == 0:
                    mix.Feet.StepL(GameSounds.ICE);
                    break;
            }

            if (t is 1020 or 1040 or 1060)
            {
                Play(GameSounds.COIN);
            }

            if (n == 3600)
            {
                Play(GameSounds.PURCHASE);
            }

            mix.Step();
        }

        var heard = mix.Heard;
        var loudness = Loudness.Integrated(heard, Rate);
        Assert.InRange(loudness, -17.0, -15.0);
        Assert.True(Loudness.TruePeak(heard) < -1.0, $"true peak {Loudness.TruePeak(heard):0.00} dBFS");
    }

    [Fact]
    public void The_music_alone_sits_under_the_play_and_every_sound_at_once_is_held_under_the_ceiling()
    {
        using var mix = new Mix();
        for (var n = 0; n < 60 * 60; n++)
        {
            mix.Step();
        }

        var music = Loudness.Integrated(mix.Heard, Rate);
        Assert.InRange(music, -21.0, -18.0);

        // Every named sound ten times over in a fifth of a second, the drill and a step with them.
        string[] names = [GameSounds.SWEEP, GameSounds.SPLASH, GameSounds.CATCH, GameSounds.COIN, GameSounds.PURCHASE,
            GameSounds.UPGRADE, GameSounds.HIRE, GameSounds.SCREEN, GameSounds.CLICK];
        mix.Hum.Play();
        for (var n = 0; n < 12; n++)
        {
            foreach (var name in names)
            {
                AudioManager.Play!(name);
            }

            mix.Feet.StepR(GameSounds.SNOW);
            mix.Step();
        }

        for (var n = 0; n < 60; n++)
        {
            mix.Step();
        }

        var pile = mix.Heard[(60 * Rate)..];
        Assert.True(pile.Max(MathF.Abs) <= SoftwareAudioDevice.Ceiling + 1e-5f);
        Assert.True(Loudness.TruePeak(pile) < -1.0, $"true peak {Loudness.TruePeak(pile):0.00} dBFS");
    }
}
