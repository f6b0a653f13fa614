namespace Tundrel.Engine;

/// <summary>
/// A voice of the <see cref="SoftwareAudioDevice"/>. The game's thread says what it should do through
/// a few fields; the output's thread plays it. Playing again while it plays fades the old play out
/// under the new one; stopping and disposing fade out too, so nothing the game does is a click.
/// </summary>
internal sealed class SoftwareVoice : IAudioVoice
{
    private readonly SoftwareAudioDevice device;

    // Written by the game's thread, read by the output's. Plays and pitch changes are numbered in the
    // order they were asked for, so the output applies a pitch to the play it was meant for.
    private volatile float volume = 1f;
    private volatile float playPitch = 1f;
    private volatile float livePitch = 1f;
    private volatile bool loop;
    private volatile bool released;
    private int asked;
    private int playSerial;
    private int pitchSerial;
    private int stoppedSerial;

    // Written by the output's thread.
    private volatile int endedSerial;
    private volatile bool free;

    // The output's thread only.
    private Playhead current;
    private Playhead tail;
    private int seenPlay;

    public SoftwareVoice(SoftwareAudioDevice device, AudioClip clip)
    {
        this.device = device;
        Clip = clip;
    }

    public AudioClip Clip { get; }

    public bool IsPlaying
    {
        get
        {
            var play = Volatile.Read(ref playSerial);
            return !released && play > Volatile.Read(ref stoppedSerial) && endedSerial != play;
        }
    }

    /// <summary>Released and faded out: the device may give its slot to another voice.</summary>
    internal bool IsFree => free;

    public void Play(float volume, float pitch, bool loop)
    {
        this.volume = volume;
        playPitch = pitch;
        this.loop = loop;
        Volatile.Write(ref playSerial, ++asked); // last, so the output sees the settings with it
    }

    public void SetVolume(float volume) => this.volume = volume;

    /// <summary>Reaches the latest play only: an earlier one still sounding keeps the pitch it began with.</summary>
    public void SetPitch(float pitch)
    {
        livePitch = pitch;
        Volatile.Write(ref pitchSerial, ++asked);
    }

    public void Stop() => Volatile.Write(ref stoppedSerial, playSerial);

    public void Dispose() => released = true;

    /// <summary>The output's thread: adds this voice's next samples into <paramref name="mix"/>.</summary>
    internal void MixInto(Span<float> mix, Span<float> scratch)
    {
        if (free)
        {
            return;
        }

        var play = Volatile.Read(ref playSerial);
        if (play != seenPlay)
        {
            seenPlay = play;
            if (current.Active)
            {
                // A tail still fading from a play a few milliseconds older is dropped: three plays that close are one sound.
                tail = current;
                tail.FadeOut(SoftwareAudioDevice.FadeFrames);
            }

            current.Start(play, loop, playPitch);
        }

        if (Volatile.Read(ref pitchSerial) > current.Serial)
        {
            current.Pitch = livePitch; // asked for after this play began
        }

        if (current.Active && (released || current.Serial <= Volatile.Read(ref stoppedSerial)))
        {
            current.FadeOut(SoftwareAudioDevice.FadeFrames);
        }

        var ratio = (double)Clip.SampleRate / device.SampleRate;
        if (current.Active)
        {
            if (!current.MixInto(Clip, mix, scratch, ratio, volume))
            {
                current.Active = false;
                endedSerial = current.Serial;
            }
        }

        if (tail.Active && !tail.MixInto(Clip, mix, scratch, ratio, 0f))
        {
            tail.Active = false;
        }

        if (released && !current.Active && !tail.Active)
        {
            free = true;
        }
    }
}
