using Tundrel.Engine;
using static Tundrel.Engine.AudioSynth;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The game's sounds, made from code with the engine's synthesiser: soft bells, shaped noise and the
/// music, each made once per process on first use.
/// </summary>
public static class SoundClips
{
    private static readonly Lazy<AudioClip> click = new(() => Finish("click", ChimeSounds.Click(), 0.7f));
    private static readonly Lazy<AudioClip> coin = new(() => Finish("coin", ChimeSounds.Coin(), 0.7f));
    private static readonly Lazy<AudioClip> fishCatch = new(() => Finish("catch", ChimeSounds.Catch(), 0.6f));
    private static readonly Lazy<AudioClip> purchase = new(() => Finish("purchase", ChimeSounds.Arpeggio(0.11f, 1.1f, 523.25f, 659.25f, 783.99f, 1046.5f), 0.6f));
    private static readonly Lazy<AudioClip> upgrade = new(() => Finish("upgrade", ChimeSounds.Arpeggio(0.06f, 0.8f, 587.33f, 659.25f, 783.99f, 880f, 1174.66f), 0.55f));
    private static readonly Lazy<AudioClip> hire = new(() => Finish("hire", ChimeSounds.Arpeggio(0.14f, 0.7f, 392f, 523.25f), 0.6f));
    private static readonly Lazy<AudioClip> screen = new(() => Finish("screen", ChimeSounds.Screen(), 0.45f));
    private static readonly Lazy<AudioClip> splash = new(() => Finish("splash", NoiseSounds.Splash(), 0.7f));
    private static readonly Lazy<AudioClip> snowStep = new(() => Finish("footstep", NoiseSounds.SnowStep(), 0.7f));
    private static readonly Lazy<AudioClip> iceStep = new(() => Finish("step ice", NoiseSounds.IceStep(), 0.55f));
    private static readonly Lazy<AudioClip> sweep = new(() => Finish("sweep", NoiseSounds.Sweep(), 0.6f));
    private static readonly Lazy<AudioClip> drillHum = new(() => Finish("drill", NoiseSounds.DrillHum(), 0.7f, fadeEnds: false));
    private static readonly Lazy<AudioClip> music = new(MusicScore.Make);

    /// <summary>A soft tick for buttons.</summary>
    public static AudioClip Click => click.Value;

    /// <summary>A two-note chime for money.</summary>
    public static AudioClip Coin => coin.Value;

    /// <summary>A fish picked up: a soft rising bloop.</summary>
    public static AudioClip Catch => fishCatch.Value;

    /// <summary>A plot bought: a warm major arpeggio.</summary>
    public static AudioClip Purchase => purchase.Value;

    /// <summary>A tool or worker upgraded: a quick climb.</summary>
    public static AudioClip Upgrade => upgrade.Value;

    /// <summary>A worker hired: two friendly notes.</summary>
    public static AudioClip Hire => hire.Value;

    /// <summary>A screen coming in: a soft airy swell.</summary>
    public static AudioClip Screen => screen.Value;

    /// <summary>Water breaking as a fish jumps out.</summary>
    public static AudioClip Splash => splash.Value;

    /// <summary>A boot in snow: a short crunch over a soft thud.</summary>
    public static AudioClip SnowStep => snowStep.Value;

    /// <summary>A boot on bare ice: a short, bright knock.</summary>
    public static AudioClip IceStep => iceStep.Value;

    /// <summary>One stroke of the mop over the snow.</summary>
    public static AudioClip Sweep => sweep.Value;

    /// <summary>The drill's motor: one second that loops without a seam.</summary>
    public static AudioClip DrillHum => drillHum.Value;

    /// <summary>Several minutes of quiet bells over pads, looping without a seam.</summary>
    public static AudioClip Music => music.Value;
}
