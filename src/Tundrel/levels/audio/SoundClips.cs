using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The game's own sounds beside the engine's stock ones, made from code: soft bells, brushed noise and
/// a gentle music loop, all well below full scale. Each is made once per process.
/// </summary>
public static class SoundClips
{
    private const int Rate = AudioSynth.SampleRate;

    private static readonly Lazy<AudioClip> sweep = new(() => Tone.Finish("sweep", MakeSweep(), 0.6f));
    private static readonly Lazy<AudioClip> fishCatch = new(() => Tone.Finish("catch", MakeCatch(), 0.6f));
    private static readonly Lazy<AudioClip> purchase = new(() => Tone.Finish("purchase", Arpeggio(0.11f, 1.1f, 523.25f, 659.25f, 783.99f, 1046.5f), 0.6f));
    private static readonly Lazy<AudioClip> upgrade = new(() => Tone.Finish("upgrade", Arpeggio(0.06f, 0.8f, 587.33f, 659.25f, 783.99f, 880f, 1174.66f), 0.55f));
    private static readonly Lazy<AudioClip> hire = new(() => Tone.Finish("hire", Arpeggio(0.14f, 0.7f, 392f, 523.25f), 0.6f));
    private static readonly Lazy<AudioClip> screen = new(() => Tone.Finish("screen", MakeScreen(), 0.45f));
    private static readonly Lazy<AudioClip> iceStep = new(() => Tone.Finish("step ice", MakeIceStep(), 0.55f));
    private static readonly Lazy<AudioClip> music = new(MusicLoop.Make);

    /// <summary>One stroke of the mop over the snow.</summary>
    public static AudioClip Sweep => sweep.Value;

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

    /// <summary>A boot on bare ice: a short, bright knock.</summary>
    public static AudioClip IceStep => iceStep.Value;

    /// <summary>Sixteen seconds of quiet bells over a pad, looping without a seam.</summary>
    public static AudioClip Music => music.Value;

    private static float[] MakeSweep()
    {
        var s = new float[(int)(0.32f * Rate)];
        var random = new Random(21);
        var filter = new BandNoise();
        var soft = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var u = (float)i / s.Length;

            // Bristles over snow: a hiss that swells and fades, brightest mid-stroke, with the top cut so it stays soft.
            var centre = 500f + 1100f * MathF.Sin(MathF.PI * u);
            soft += Tone.Pole(2500f) * (filter.Next(Tone.Noise(random), centre * 1.3f, centre * 0.4f) - soft);
            s[i] = soft * MathF.Pow(MathF.Sin(MathF.PI * u), 1.5f);
        }

        return s;
    }

    private static float[] MakeCatch()
    {
        var s = new float[(int)(0.22f * Rate)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Rate;
            var hz = 420f + 480f * (1f - MathF.Exp(-t / 0.04f));
            phase += Tone.Tau * hz / Rate;
            var body = MathF.Sin(phase) * MathF.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.07f);
            var sparkle = t > 0.05f ? Tone.Bell(1760f, t - 0.05f) * MathF.Exp(-(t - 0.05f) / 0.05f) * 0.25f : 0f;
            s[i] = body + sparkle;
        }

        return s;
    }

    /// <summary>Bell notes one after another, each ringing on under the next.</summary>
    private static float[] Arpeggio(float step, float seconds, params float[] notes)
    {
        var s = new float[(int)(seconds * Rate)];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(n * step * Rate);
            var gain = 0.7f + 0.3f * n / notes.Length;
            for (var i = start; i < s.Length; i++)
            {
                var t = (float)(i - start) / Rate;
                s[i] += gain * Tone.Bell(notes[n], t) * MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.22f);
            }
        }

        return s;
    }

    private static float[] MakeScreen()
    {
        var s = new float[(int)(0.4f * Rate)];
        var random = new Random(5);
        var filter = new BandNoise();
        for (var i = 0; i < s.Length; i++)
        {
            var u = (float)i / s.Length;
            var t = (float)i / Rate;
            var air = filter.Next(Tone.Noise(random), 600f + 2400f * u, 300f) * MathF.Sin(MathF.PI * u);
            var chime = u > 0.45f ? 0.35f * Tone.Bell(1318.5f, t - 0.18f) * MathF.Exp(-(t - 0.18f) / 0.08f) : 0f;
            s[i] = air + chime;
        }

        return s;
    }

    private static float[] MakeIceStep()
    {
        var s = new float[(int)(0.09f * Rate)];
        var random = new Random(13);
        var filter = new BandNoise();
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Rate;
            var knock = filter.Next(Tone.Noise(random), 6000f, 1500f) * MathF.Exp(-t / 0.012f);
            var ring = 0.35f * MathF.Sin(Tone.Tau * 2350f * t) * MathF.Exp(-t / 0.02f);
            var thud = 0.5f * MathF.Sin(Tone.Tau * 110f * t) * MathF.Exp(-t / 0.02f);
            s[i] = (knock + ring + thud) * MathF.Min(1f, t / 0.0015f);
        }

        return s;
    }
}
