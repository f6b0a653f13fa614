using Tundrel.Engine;
using static Tundrel.Engine.AudioSynth;

namespace VantorGames.Tundrel.Levels;

/// <summary>The game's tonal sounds: ticks, chimes and bell tunes. Every note that comes in over another rises in.</summary>
internal static class ChimeSounds
{
    /// <summary>A note entering while another rings: fast enough to stay bright, slow enough not to click.</summary>
    private const float NoteAttack = 0.005f;

    public static float[] Click()
    {
        var s = Seconds(0.05f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            s[i] = Sine(1500f, t) * MathF.Exp(-t / 0.008f) + 0.35f * Sine(3100f, t) * MathF.Exp(-t / 0.004f);
        }

        return s;
    }

    /// <summary>Two notes; the first is let go as the second comes in.</summary>
    public static float[] Coin()
    {
        const float second = 0.075f;
        var s = Seconds(0.45f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var first = Bell(987.8f, t) * MathF.Exp(-t / 0.05f) * Release(t - second, 0.02f);
            var u = t - second;
            var late = u > 0f ? Bell(1318.5f, u) * MathF.Exp(-u / 0.12f) * Attack(u, NoteAttack) : 0f;
            s[i] = 0.8f * first + late;
        }

        return s;
    }

    /// <summary>A soft rising bloop with a sparkle on top.</summary>
    public static float[] Catch()
    {
        const float sparkleAt = 0.05f;
        var s = Seconds(0.22f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var hz = 420f + 480f * (1f - MathF.Exp(-t / 0.04f));
            phase += Tau * hz / SampleRate;
            var body = MathF.Sin(phase) * Attack(t, 0.006f) * MathF.Exp(-t / 0.07f);
            var u = t - sparkleAt;
            var sparkle = u > 0f ? 0.25f * Bell(1760f, u) * MathF.Exp(-u / 0.05f) * Attack(u, NoteAttack) : 0f;
            s[i] = body + sparkle;
        }

        return s;
    }

    /// <summary>Bell notes one after another, each ringing on under the next.</summary>
    public static float[] Arpeggio(float step, float seconds, params float[] notes)
    {
        var s = Seconds(seconds);
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(n * step * SampleRate);
            var gain = 0.7f + 0.3f * n / notes.Length;
            for (var i = start; i < s.Length; i++)
            {
                var t = (float)(i - start) / SampleRate;
                s[i] += gain * Bell(notes[n], t) * Attack(t, NoteAttack) * MathF.Exp(-t / 0.22f);
            }
        }

        return s;
    }

    /// <summary>A soft airy swell that ends on a small chime.</summary>
    public static float[] Screen()
    {
        const float chimeAt = 0.18f;
        var s = Seconds(0.4f);
        var random = new Random(5);
        var filter = new BandNoise();
        for (var i = 0; i < s.Length; i++)
        {
            var u = (float)i / s.Length;
            var t = (float)i / SampleRate;
            var air = filter.Next(Noise(random), 600f + 2400f * u, 300f) * MathF.Sin(MathF.PI * u);
            var c = t - chimeAt;
            var chime = c > 0f ? 0.35f * Bell(1318.5f, c) * MathF.Exp(-c / 0.08f) * Attack(c, NoteAttack) : 0f;
            s[i] = air + chime;
        }

        return s;
    }
}
