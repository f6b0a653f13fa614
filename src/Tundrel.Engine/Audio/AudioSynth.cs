namespace Tundrel.Engine;

/// <summary>
/// The game's sound effects, made from code rather than recordings: short, soft-edged and well
/// below full scale, so that several can play at once without clipping. Each clip is made once.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    private const float Peak = 0.7f;
    private const float EdgeSeconds = 0.003f; // fade at both ends, so no clip starts or ends with a click

    private static readonly Lazy<AudioClip> click = new(() => Make("click", 0.05f, MakeClick));
    private static readonly Lazy<AudioClip> coin = new(() => Make("coin", 0.45f, MakeCoin));
    private static readonly Lazy<AudioClip> splash = new(() => Make("splash", 0.7f, MakeSplash));
    private static readonly Lazy<AudioClip> footstep = new(() => Make("footstep", 0.14f, MakeFootstep));
    private static readonly Lazy<AudioClip> drillHum = new(MakeDrillHum);

    /// <summary>A soft tick for buttons.</summary>
    public static AudioClip Click => click.Value;

    /// <summary>A two-note chime for money.</summary>
    public static AudioClip Coin => coin.Value;

    /// <summary>Water breaking: a hissing burst with a few bubbles.</summary>
    public static AudioClip Splash => splash.Value;

    /// <summary>A step on snow: a short crunch over a soft thud.</summary>
    public static AudioClip Footstep => footstep.Value;

    /// <summary>The drill's motor, one second that loops without a seam.</summary>
    public static AudioClip DrillHum => drillHum.Value;

    private static AudioClip Make(string name, float seconds, Action<float[]> fill)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        fill(samples);
        Normalize(samples, Peak);
        var edge = (int)(EdgeSeconds * SampleRate);
        for (var i = 0; i < edge && i < samples.Length; i++)
        {
            var k = (float)i / edge;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }

        return AudioClip.FromSamples(name, samples, SampleRate);
    }

    private static void MakeClick(float[] s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            s[i] = Sine(1500f, t) * MathF.Exp(-t / 0.008f) + 0.35f * Sine(3100f, t) * MathF.Exp(-t / 0.004f);
        }
    }

    private static void MakeCoin(float[] s)
    {
        const float second = 0.075f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var first = t < second + 0.01f ? Bell(987.8f, t) * MathF.Exp(-t / 0.05f) : 0f;
            var late = t >= second ? Bell(1318.5f, t - second) * MathF.Exp(-(t - second) / 0.12f) : 0f;
            s[i] = 0.8f * first + late;
        }
    }

    private static void MakeSplash(float[] s)
    {
        var random = new Random(7);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            // The hiss darkens as the water settles: a low-pass whose cut-off falls from 4 kHz to 500 Hz.
            var cutoff = 500f + 3500f * MathF.Exp(-t / 0.15f);
            low += OnePole(cutoff) * (Noise(random) - low);
            var envelope = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.18f);
            var thump = Sine(80f, t) * MathF.Exp(-t / 0.06f);
            s[i] = low * envelope * 1.6f + 0.5f * thump;
        }

        float[] bubbles = [0.06f, 0.13f, 0.19f, 0.3f, 0.38f];
        foreach (var at in bubbles)
        {
            var pitch = 350f + 250f * (float)random.NextDouble();
            var start = (int)(at * SampleRate);
            var length = (int)(0.045f * SampleRate);
            var phase = 0f;
            for (var j = 0; j < length && start + j < s.Length; j++)
            {
                var u = (float)j / length;
                phase += 2f * MathF.PI * pitch * (1f + 1.5f * u) / SampleRate; // a rising chirp
                s[start + j] += 0.25f * MathF.Sin(phase) * MathF.Sin(MathF.PI * u);
            }
        }
    }

    private static void MakeFootstep(float[] s)
    {
        var random = new Random(11);
        var low = 0f;
        var lower = 0f;
        var grain = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            if (i % 220 == 0)
            {
                grain = 0.4f + 0.6f * (float)random.NextDouble(); // crystals breaking one after another
            }

            var n = Noise(random);
            low += OnePole(5000f) * (n - low);
            lower += OnePole(900f) * (low - lower);
            var crunch = (low - lower) * grain;
            var envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.04f);
            var thud = Sine(90f, t) * MathF.Exp(-t / 0.03f);
            s[i] = 1.8f * crunch * envelope + 0.6f * thud;
        }
    }

    private static AudioClip MakeDrillHum()
    {
        // Every frequency is a whole number of hertz, so a one-second clip holds whole cycles and
        // its end runs straight into its start.
        var s = new float[SampleRate];
        var random = new Random(3);
        var noise = new float[s.Length];
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] = Noise(random);
        }

        // Filter the noise twice round the loop so the filter's state at the end matches its start.
        var band = new float[s.Length];
        float low = 0f, lower = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < s.Length; i++)
            {
                low += OnePole(2400f) * (noise[i] - low);
                lower += OnePole(700f) * (low - lower);
                band[i] = low - lower;
            }
        }

        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var wobble = 0.9f * MathF.Sin(2f * MathF.PI * 4f * t);
            var motor = 0f;
            for (var k = 1; k <= 6; k++)
            {
                motor += MathF.Sin(k * (2f * MathF.PI * 118f * t + wobble)) / k;
            }

            var grind = 1f + 0.2f * MathF.Sin(2f * MathF.PI * 30f * t);
            s[i] = motor * grind + 2.5f * band[i];
        }

        Normalize(s, 0.5f);
        return AudioClip.FromSamples("drill", s, SampleRate);
    }

    private static float Sine(float hz, float t) => MathF.Sin(2f * MathF.PI * hz * t);

    private static float Bell(float hz, float t) =>
        Sine(hz, t) + 0.3f * Sine(2f * hz, t) * MathF.Exp(-t / 0.04f) + 0.1f * Sine(3f * hz, t);

    private static float Noise(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>Coefficient of a one-pole low-pass with the given cut-off.</summary>
    private static float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);

    private static void Normalize(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        if (max <= 0f)
        {
            return;
        }

        var k = peak / max;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] *= k;
        }
    }
}
