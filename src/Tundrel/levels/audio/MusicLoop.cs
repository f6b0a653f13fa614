using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The lake's music: four chords of four seconds under a slow bell melody drawn from their notes.
/// Everything that rings past the end is wrapped round to the start, so the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const int Rate = AudioSynth.SampleRate;
    private const float ChordSeconds = 4f;
    private const float BeatSeconds = 0.5f;
    private const float PadOverlap = 0.6f;

    // C, A minor, F and G, as the frequencies of their notes about middle C.
    private static readonly float[][] Chords =
    [
        [261.63f, 329.63f, 392f],
        [220f, 261.63f, 329.63f],
        [174.61f, 220f, 261.63f],
        [196f, 246.94f, 293.66f],
    ];

    public static AudioClip Make()
    {
        var s = new float[(int)(Chords.Length * ChordSeconds * Rate)];
        for (var c = 0; c < Chords.Length; c++)
        {
            Pad(s, Chords[c], c * ChordSeconds);
        }

        Melody(s, new Random(17));
        return Tone.Finish("music", s, 0.5f, fadeEnds: false);
    }

    /// <summary>The chord held softly, swelling in and out across its neighbours' edges.</summary>
    private static void Pad(float[] s, float[] chord, float at)
    {
        var length = ChordSeconds + 2f * PadOverlap;
        var start = (int)((at - PadOverlap) * Rate);
        var count = (int)(length * Rate);
        for (var j = 0; j < count; j++)
        {
            var t = (float)j / Rate;
            var envelope = MathF.Sin(MathF.PI * t / length);
            var v = 0f;
            foreach (var hz in chord)
            {
                v += MathF.Sin(Tone.Tau * hz * t) + 0.15f * MathF.Sin(Tone.Tau * 2f * hz * t);
            }

            s[Wrap(start + j, s.Length)] += 0.12f * envelope * envelope * v;
        }
    }

    /// <summary>On most beats a bell plays one of the chord's notes two octaves up; the rests leave it room.</summary>
    private static void Melody(float[] s, Random random)
    {
        var beats = (int)(Chords.Length * ChordSeconds / BeatSeconds);
        var ring = (int)(1.6f * Rate);
        for (var b = 0; b < beats; b++)
        {
            if (b % 8 != 0 && random.NextDouble() < 0.35)
            {
                continue;
            }

            var chord = Chords[(int)(b * BeatSeconds / ChordSeconds)];
            var hz = 4f * chord[random.Next(chord.Length)];
            var gain = b % 2 == 0 ? 0.5f : 0.35f;
            var start = (int)(b * BeatSeconds * Rate);
            for (var j = 0; j < ring; j++)
            {
                var t = (float)j / Rate;
                s[Wrap(start + j, s.Length)] += gain * Tone.Bell(hz, t) * MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.35f);
            }
        }
    }

    private static int Wrap(int i, int length) => ((i % length) + length) % length;
}
