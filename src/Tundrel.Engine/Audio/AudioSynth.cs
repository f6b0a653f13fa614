namespace Tundrel.Engine;

/// <summary>
/// The building blocks of sounds made from code rather than recordings: tones, noise, filters,
/// envelopes, and the last step that scales a buffer and makes it a clip.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;
    public const float Tau = 2f * MathF.PI;

    private const float EdgeSeconds = 0.003f; // no clip starts or ends on a click

    /// <summary>A buffer of that many seconds at <see cref="SampleRate"/>.</summary>
    public static float[] Seconds(float seconds) => new float[(int)(seconds * SampleRate)];

    public static float Sine(float hz, float t) => MathF.Sin(Tau * hz * t);

    /// <summary>A struck bell: the note, its octave dying away fast, and a faint twelfth.</summary>
    public static float Bell(float hz, float t) =>
        Sine(hz, t) + 0.25f * Sine(2f * hz, t) * MathF.Exp(-t / 0.05f) + 0.08f * Sine(3f * hz, t);

    public static float Noise(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>Coefficient of a one-pole low-pass at <paramref name="hz"/>.</summary>
    public static float OnePole(float hz) => 1f - MathF.Exp(-Tau * hz / SampleRate);

    /// <summary>
    /// Rises smoothly from 0 at <paramref name="t"/> = 0 to 1 after <paramref name="seconds"/>: the attack of
    /// a note that comes in while others sound, so it does not start on a click.
    /// </summary>
    public static float Attack(float t, float seconds) =>
        t <= 0f ? 0f : t >= seconds ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * t / seconds);

    /// <summary>Falls smoothly from 1 to 0 over <paramref name="seconds"/> from <paramref name="t"/> = 0: a note let go.</summary>
    public static float Release(float t, float seconds) => 1f - Attack(t, seconds);

    /// <summary>Scales the samples to <paramref name="peak"/>, fades both ends (not for a loop) and makes the clip.</summary>
    public static AudioClip Finish(string name, float[] s, float peak, bool fadeEnds = true)
    {
        ArgumentNullException.ThrowIfNull(s);
        var max = 0f;
        foreach (var v in s)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        var gain = max > 0f ? peak / max : 0f;
        var fade = fadeEnds ? Math.Min((int)(EdgeSeconds * SampleRate), s.Length / 2) : 0;
        for (var i = 0; i < s.Length; i++)
        {
            var edge = Math.Min(i, s.Length - 1 - i);
            s[i] *= edge < fade ? gain * edge / fade : gain;
        }

        return AudioClip.FromSamples(name, s, SampleRate);
    }
}
