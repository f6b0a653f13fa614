using Tundrel.Engine;
using static Tundrel.Engine.AudioSynth;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The lake's music: sections of four chords, four seconds each, under a slow bell melody drawn from
/// their notes. Six progressions come in a long order, each time with a melody of its own and now and
/// then with the bells an octave lower or resting, so the piece comes round again only after several
/// minutes. It is an arrangement of one pad per chord and one bell note played at every pitch, so it
/// costs the memory of a few seconds of sound.
/// </summary>
internal static class MusicScore
{
    public const float SectionSeconds = ChordSeconds * 4;

    private const float ChordSeconds = 4f;
    private const float BeatSeconds = 0.5f;
    private const int BeatsPerChord = (int)(ChordSeconds / BeatSeconds);
    private const float PadOverlap = 0.6f; // each pad swells in and out across its neighbours' edges
    private const float BellHz = 880f;
    private const float BellSeconds = 1.6f;
    private const float PadLevel = 0.12f * PadPeak * Level;
    private const float BellLevel = BellPeak * Level;

    /// <summary>Brings the loudest moment of the whole piece (bells piling up over a pad) just under the mixer's ceiling.</summary>
    private const float Level = 0.7f;

    // A clip holds samples within -1..1, so the pad and the bell are kept at those peaks and scaled back up.
    private const float PadPeak = 3f * 1.15f;
    private const float BellPeak = 1.33f;

    // Chords as the frequencies of their notes about middle C.
    private static readonly float[] C = [261.63f, 329.63f, 392f];
    private static readonly float[] Am = [220f, 261.63f, 329.63f];
    private static readonly float[] F = [174.61f, 220f, 261.63f];
    private static readonly float[] G = [196f, 246.94f, 293.66f];
    private static readonly float[] Em = [164.81f, 196f, 246.94f];
    private static readonly float[] Dm = [146.83f, 174.61f, 220f];

    private static readonly float[][][] Progressions =
    [
        [C, Am, F, G],
        [F, G, Em, Am],
        [Am, F, C, G],
        [Dm, G, Em, Am],
        [F, Em, Dm, G],
        [C, G, Am, F],
    ];

    /// <summary>The sections in the order they play: which progression, the melody's octaves above the chords, how often a beat rests.</summary>
    private static readonly Section[] Order =
    [
        new(0, 2, 0.35f), new(1, 2, 0.35f), new(2, 2, 0.3f), new(0, 2, 0.45f),
        new(3, 1, 0.4f), new(4, 1, 0.4f), new(5, 2, 0.3f), new(2, 2, 1f),
        new(1, 2, 0.35f), new(3, 2, 0.3f), new(0, 1, 0.5f), new(5, 2, 0.35f),
        new(4, 2, 0.3f), new(2, 1, 0.4f), new(1, 2, 0.6f), new(0, 2, 1f),
        new(3, 2, 0.35f), new(5, 1, 0.4f), new(4, 2, 0.35f), new(1, 1, 0.5f),
        new(2, 2, 0.3f), new(0, 2, 0.35f), new(3, 1, 0.45f), new(5, 2, 0.4f),
    ];

    public static AudioClip Make()
    {
        var frames = (int)(Order.Length * SectionSeconds * SampleRate);
        var pads = new Dictionary<float[], AudioClip>(ReferenceEqualityComparer.Instance);
        var bell = Bell();
        var parts = new List<AudioPart>();
        for (var s = 0; s < Order.Length; s++)
        {
            var section = Order[s];
            var chords = Progressions[section.Progression];
            for (var c = 0; c < chords.Length; c++)
            {
                if (!pads.TryGetValue(chords[c], out var pad))
                {
                    pads.Add(chords[c], pad = Pad(chords[c]));
                }

                var at = (s * SectionSeconds) + (c * ChordSeconds) - PadOverlap;
                parts.Add(new AudioPart(pad, Wrap((int)(at * SampleRate), frames), PadLevel));
            }

            Melody(parts, bell, section, s * SectionSeconds, new Random(17 + s));
        }

        return AudioClip.Arrange("music", frames, parts);
    }

    /// <summary>
    /// On most beats a bell plays a note of the chord, mostly the one nearest the last note, now and then
    /// a leap; the first beat of each chord always sounds, the rests leave the rest room.
    /// </summary>
    private static void Melody(List<AudioPart> parts, AudioClip bell, Section section, float start, Random random)
    {
        var chords = Progressions[section.Progression];
        var octave = MathF.Pow(2f, section.Octaves);
        var last = 0f;
        for (var b = 0; b < chords.Length * BeatsPerChord; b++)
        {
            var downbeat = b % BeatsPerChord == 0;
            if (section.Rest >= 1f || (!downbeat && random.NextDouble() < section.Rest))
            {
                continue;
            }

            var chord = chords[b / BeatsPerChord];
            var hz = octave * chord[random.Next(chord.Length)];
            if (last > 0f && random.NextDouble() < 0.7)
            {
                hz = Nearest(chord, octave, last);
            }

            last = hz;
            var gain = (b % 2 == 0 ? 0.5f : 0.35f) * BellLevel;
            parts.Add(new AudioPart(bell, (int)((start + (b * BeatSeconds)) * SampleRate), gain, hz / BellHz));
        }
    }

    /// <summary>The chord's note nearest <paramref name="hz"/> that is not <paramref name="hz"/> itself.</summary>
    private static float Nearest(float[] chord, float octave, float hz)
    {
        var best = 0f;
        foreach (var note in chord)
        {
            var candidate = octave * note;
            if (MathF.Abs(candidate - hz) > 1f && (best == 0f || MathF.Abs(candidate - hz) < MathF.Abs(best - hz)))
            {
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The chord held softly with its octaves, swelling in and out.</summary>
    private static AudioClip Pad(float[] chord)
    {
        var length = ChordSeconds + (2f * PadOverlap);
        var s = Seconds(length);
        for (var j = 0; j < s.Length; j++)
        {
            var t = (float)j / SampleRate;
            var envelope = MathF.Sin(MathF.PI * t / length);
            var v = 0f;
            foreach (var hz in chord)
            {
                v += Sine(hz, t) + (0.15f * Sine(2f * hz, t));
            }

            s[j] = envelope * envelope * v / PadPeak;
        }

        return AudioClip.FromSamples("pad", s, SampleRate);
    }

    private static AudioClip Bell()
    {
        var s = Seconds(BellSeconds);
        for (var j = 0; j < s.Length; j++)
        {
            var t = (float)j / SampleRate;
            s[j] = AudioSynth.Bell(BellHz, t) * Attack(t, 0.005f) * MathF.Exp(-t / 0.35f) * Release(t - (BellSeconds - 0.1f), 0.1f) / BellPeak;
        }

        return AudioClip.FromSamples("bell", s, SampleRate);
    }

    private static int Wrap(int i, int length) => ((i % length) + length) % length;

    private readonly record struct Section(int Progression, int Octaves, float Rest);
}
