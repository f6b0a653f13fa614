namespace Tundrel.Engine;

/// <summary>
/// A sound at a sample rate, immutable once made: either mono PCM samples in -1..1, or an
/// arrangement of such clips placed in time (a piece of music built from its notes and chords),
/// which costs the memory of its parts rather than of its length.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;
    private readonly AudioPart[]? parts;

    private AudioClip(string name, int sampleRate, float[] samples, AudioPart[]? parts, int frames, int longestPart)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        this.parts = parts;
        SampleCount = frames;
        LongestPart = longestPart;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples of a plain clip; an arrangement has none of its own.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Length in sample frames.</summary>
    public int SampleCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public bool IsArrangement => parts != null;

    /// <summary>The parts of an arrangement by start, with those that ring past its end also placed once round at its start.</summary>
    internal ReadOnlySpan<AudioPart> Parts => parts;

    internal float[] Data => samples;

    internal int LongestPart { get; }

    /// <summary>Makes a clip from a copy of the samples; values outside -1..1 are clipped.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
        }

        return new AudioClip(name ?? "", sampleRate, copy, null, copy.Length, copy.Length);
    }

    /// <summary>
    /// Places plain clips of one sample rate in a piece <paramref name="frames"/> long. What rings past
    /// the end sounds again from the start, so the piece loops without a seam (played once, its start
    /// holds those tails); no part may be longer than the piece, and every part starts inside it.
    /// </summary>
    public static AudioClip Arrange(string name, int frames, IEnumerable<AudioPart> placed)
    {
        ArgumentNullException.ThrowIfNull(placed);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        var list = new List<AudioPart>();
        var rate = 0;
        var longest = 0;
        foreach (var part in placed)
        {
            var clip = part.Clip ?? throw new ArgumentException("A part has no clip.", nameof(placed));
            if (clip.IsArrangement || (rate != 0 && clip.SampleRate != rate))
            {
                throw new ArgumentException($"Part \"{clip.Name}\" is an arrangement or has another sample rate.", nameof(placed));
            }

            if (!float.IsFinite(part.Gain) || part.Rate is not (> 0.05f and <= 20f))
            {
                throw new ArgumentOutOfRangeException(nameof(placed), $"Part \"{clip.Name}\" has gain {part.Gain} and rate {part.Rate}.");
            }

            if (part.Start < 0 || part.Start >= frames || part.Frames > frames)
            {
                throw new ArgumentOutOfRangeException(nameof(placed), $"Part \"{clip.Name}\" at {part.Start} does not fit a piece of {frames} frames.");
            }

            rate = clip.SampleRate;
            longest = Math.Max(longest, part.Frames);
            list.Add(part);
            if (part.Start + part.Frames > frames)
            {
                list.Add(part with { Start = part.Start - frames });
            }
        }

        if (rate == 0)
        {
            throw new ArgumentException("An arrangement needs at least one part.", nameof(placed));
        }

        list.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        return new AudioClip(name ?? "", rate, [], list.ToArray(), frames, longest);
    }

    public override string ToString() => Name;
}
