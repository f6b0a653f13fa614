using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>The small building blocks of the game's synthesised sounds.</summary>
internal static class Tone
{
    public const float Tau = 2f * MathF.PI;

    private const float FadeSeconds = 0.003f; // no clip starts or ends on a click

    public static float Bell(float hz, float t) =>
        MathF.Sin(Tau * hz * t) + 0.25f * MathF.Sin(Tau * 2f * hz * t) * MathF.Exp(-t / 0.05f) + 0.08f * MathF.Sin(Tau * 3f * hz * t);

    public static float Noise(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>Coefficient of a one-pole low-pass at <paramref name="hz"/>.</summary>
    public static float Pole(float hz) => 1f - MathF.Exp(-Tau * hz / AudioSynth.SampleRate);

    /// <summary>Scales the samples to <paramref name="peak"/>, fades both ends (not for a loop) and makes the clip.</summary>
    public static AudioClip Finish(string name, float[] s, float peak, bool fadeEnds = true)
    {
        var max = 0f;
        foreach (var v in s)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        var gain = max > 0f ? peak / max : 0f;
        var fade = fadeEnds ? Math.Min((int)(FadeSeconds * AudioSynth.SampleRate), s.Length / 2) : 0;
        for (var i = 0; i < s.Length; i++)
        {
            var edge = Math.Min(i, s.Length - 1 - i);
            s[i] *= edge < fade ? gain * edge / fade : gain;
        }

        return AudioClip.FromSamples(name, s, AudioSynth.SampleRate);
    }
}
