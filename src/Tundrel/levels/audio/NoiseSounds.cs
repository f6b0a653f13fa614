using Tundrel.Engine;
using static Tundrel.Engine.AudioSynth;

namespace VantorGames.Tundrel.Levels;

/// <summary>The game's sounds of stuff: water, snow, ice, bristles and the drill's motor, shaped from noise.</summary>
internal static class NoiseSounds
{
    /// <summary>Water breaking: a hissing burst that darkens as it settles, a thump and a few bubbles.</summary>
    public static float[] Splash()
    {
        var s = Seconds(0.7f);
        var random = new Random(7);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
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
                phase += Tau * pitch * (1f + 1.5f * u) / SampleRate; // a rising chirp
                s[start + j] += 0.25f * MathF.Sin(phase) * MathF.Sin(MathF.PI * u);
            }
        }

        return s;
    }

    /// <summary>A step on snow: a short crunch of crystals breaking one after another, over a soft thud.</summary>
    public static float[] SnowStep()
    {
        var s = Seconds(0.14f);
        var random = new Random(11);
        var low = 0f;
        var lower = 0f;
        var grain = 1f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            if (i % 220 == 0)
            {
                grain = 0.4f + 0.6f * (float)random.NextDouble();
            }

            low += OnePole(5000f) * (Noise(random) - low);
            lower += OnePole(900f) * (low - lower);
            var crunch = (low - lower) * grain;
            var envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.04f);
            var thud = Sine(90f, t) * MathF.Exp(-t / 0.03f);
            s[i] = 1.8f * crunch * envelope + 0.6f * thud;
        }

        return s;
    }

    /// <summary>A boot on bare ice: a short, bright knock.</summary>
    public static float[] IceStep()
    {
        var s = Seconds(0.09f);
        var random = new Random(13);
        var filter = new BandNoise();
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var knock = filter.Next(Noise(random), 6000f, 1500f) * MathF.Exp(-t / 0.012f);
            var ring = 0.35f * Sine(2350f, t) * MathF.Exp(-t / 0.02f);
            var thud = 0.5f * Sine(110f, t) * MathF.Exp(-t / 0.02f);
            s[i] = (knock + ring + thud) * MathF.Min(1f, t / 0.0015f);
        }

        return s;
    }

    /// <summary>Bristles over snow: a hiss that swells and fades, brightest mid-stroke, with the top cut so it stays soft.</summary>
    public static float[] Sweep()
    {
        var s = Seconds(0.32f);
        var random = new Random(21);
        var filter = new BandNoise();
        var soft = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var u = (float)i / s.Length;
            var centre = 500f + 1100f * MathF.Sin(MathF.PI * u);
            soft += OnePole(2500f) * (filter.Next(Noise(random), centre * 1.3f, centre * 0.4f) - soft);
            s[i] = soft * MathF.Pow(MathF.Sin(MathF.PI * u), 1.5f);
        }

        return s;
    }

    /// <summary>The drill's motor, one second that loops without a seam.</summary>
    public static float[] DrillHum()
    {
        // Every frequency is a whole number of hertz, so a one-second clip holds whole cycles and
        // its end runs straight into its start.
        var s = Seconds(1f);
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
            var wobble = 0.9f * MathF.Sin(Tau * 4f * t);
            var motor = 0f;
            for (var k = 1; k <= 6; k++)
            {
                motor += MathF.Sin(k * (Tau * 118f * t + wobble)) / k;
            }

            var grind = 1f + 0.2f * MathF.Sin(Tau * 30f * t);
            s[i] = motor * grind + 2.5f * band[i];
        }

        return s;
    }
}
