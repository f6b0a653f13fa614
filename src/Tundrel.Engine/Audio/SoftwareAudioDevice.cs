namespace Tundrel.Engine;

/// <summary>
/// Mixes every voice in software into one mono stream that an output pulls from its own thread (the
/// sound card's callback), so sound keeps flowing however long a frame takes. The game's thread only
/// tells voices what to do; <see cref="Render"/> takes no lock, allocates nothing, and ends in a limiter
/// that keeps the mix under full scale however many sounds pile up.
/// </summary>
public sealed class SoftwareAudioDevice : IAudioDevice
{
    /// <summary>The highest sample the mix reaches: 2 dB under full scale, so it keeps under 1 dB between samples too.</summary>
    public const float Ceiling = 0.794f;

    /// <summary>Below this pitch a voice is silent.</summary>
    internal const float MinPitch = 0.01f;

    /// <summary>Samples over which a stopped, stolen or released play fades out.</summary>
    internal const int FadeFrames = 352; // 8 ms

    /// <summary>Gain change per sample at most: a play rises in, and a volume change glides, over 2 ms.</summary>
    internal const float Slew = 1f / 88f;

    private const int BlockFrames = 256;

    private readonly float[] scratch = new float[BlockFrames];
    private readonly PeakLimiter limiter;
    private SoftwareVoice?[] voices = new SoftwareVoice?[32];
    private int voiceCount;
    private volatile bool closing;
    private volatile float master = 1f;

    public SoftwareAudioDevice(int sampleRate = AudioSynth.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        limiter = new PeakLimiter(sampleRate, Ceiling);
    }

    public int SampleRate { get; }

    public bool IsAudible => true;

    /// <summary>Faded out after <see cref="FadeOutAll"/>: the output may stop without a click.</summary>
    public bool IsFadedOut => master == 0f;

    /// <summary>The game's thread, as it closes: brings the whole mix down to silence in a few milliseconds.</summary>
    public void FadeOutAll() => closing = true;

    /// <summary>The game's thread. A released voice's slot is reused once it has faded out.</summary>
    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SoftwareVoice(this, clip);
        for (var i = 0; i < voiceCount; i++)
        {
            if (voices[i] is not { IsFree: false })
            {
                Volatile.Write(ref voices[i], voice);
                return voice;
            }
        }

        if (voiceCount == voices.Length)
        {
            var grown = new SoftwareVoice?[voices.Length * 2];
            voices.CopyTo(grown, 0);
            Volatile.Write(ref voices, grown);
        }

        Volatile.Write(ref voices[voiceCount], voice);
        Volatile.Write(ref voiceCount, voiceCount + 1);
        return voice;
    }

    /// <summary>The output's thread: fills <paramref name="output"/> with the next samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        var count = Volatile.Read(ref voiceCount);
        var slots = Volatile.Read(ref voices);
        count = Math.Min(count, slots.Length);
        for (var at = 0; at < output.Length; at += BlockFrames)
        {
            var block = output.Slice(at, Math.Min(BlockFrames, output.Length - at));
            block.Clear();
            for (var i = 0; i < count; i++)
            {
                Volatile.Read(ref slots[i])?.MixInto(block, scratch);
            }

            if (closing)
            {
                Fade(block);
            }

            limiter.Process(block);
        }
    }

    private void Fade(Span<float> block)
    {
        var g = master;
        for (var j = 0; j < block.Length; j++)
        {
            g = Math.Max(0f, g - (1f / FadeFrames));
            block[j] *= g;
        }

        master = g;
    }
}
