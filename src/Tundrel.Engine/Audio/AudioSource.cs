namespace Tundrel.Engine;

/// <summary>
/// Plays a clip through the run's audio device (<see cref="Runtime.Audio"/>). A clip played again
/// while it still sounds gets a voice of its own, up to <see cref="Voices"/>; past that the oldest
/// play is taken over (the device fades it out). A looping source keeps one voice. Delayed plays count
/// game time; several may be pending at once, each starting the clip when it comes due. A source
/// stops when it is disabled, and only an active, enabled source starts playing.
/// </summary>
public sealed class AudioSource : Component
{
    public const int MaxVoices = 16;

    private readonly List<float> due = new();
    private IAudioVoice?[] voices = [];
    private long[] started = [];
    private long plays;
    private int latest = -1;
    private IAudioDevice? voiceDevice;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private int voiceLimit = 4;
    private bool createPlayDone;

    /// <summary>Changing the clip stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
            {
                return;
            }

            clip = value;
            ReleaseVoices();
        }
    }

    /// <summary>Reaches every play still sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            foreach (var voice in voices)
            {
                voice?.SetVolume(volume);
            }
        }
    }

    /// <summary>
    /// Playback speed, 1 for the clip's own; 0 is silent. A loop follows a change at once; a play that does
    /// not loop keeps the pitch it began with, so a pitch drawn for the next play leaves the last one alone.
    /// </summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0f, 3f);
            if (Loop && latest >= 0)
            {
                voices[latest]?.SetPitch(pitch);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>How many plays of the clip may sound at once, 1 to <see cref="MaxVoices"/>.</summary>
    public int Voices
    {
        get => voiceLimit;
        set => voiceLimit = Math.Clamp(value, 1, MaxVoices);
    }

    /// <summary>Start playing when the component is created.</summary>
    public bool PlayOnCreate { get; set; }

    public bool IsPlaying
    {
        get
        {
            foreach (var voice in voices)
            {
                if (voice is { IsPlaying: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>A delayed play is waiting to start.</summary>
    public bool IsScheduled => due.Count > 0;

    /// <summary>Plays the clip from its start now.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip == null)
        {
            return;
        }

        var device = Runtime.Current.Audio;
        if (voiceDevice != device)
        {
            ReleaseVoices();
            voiceDevice = device;
        }

        var slot = ChooseVoice();
        var voice = voices[slot] ??= device.CreateVoice(clip);
        started[slot] = ++plays;
        latest = slot;
        voice.Play(volume, pitch, Loop);
    }

    /// <summary>Plays the clip after the given seconds of game time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!IsActiveAndEnabled || clip == null)
        {
            return;
        }

        if (seconds <= 0f)
        {
            Play();
            return;
        }

        due.Add(Runtime.Current.Clock.Time + seconds);
    }

    /// <summary>Stops every play and drops the pending delayed plays.</summary>
    public void Stop()
    {
        due.Clear();
        foreach (var voice in voices)
        {
            voice?.Stop();
        }
    }

    protected internal override void OnEnable()
    {
        // The first enable follows creation at once; only then is the source live and able to play.
        if (PlayOnCreate && !createPlayDone)
        {
            createPlayDone = true;
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        if (due.Count == 0)
        {
            return;
        }

        var now = Runtime.Current.Clock.Time;
        var start = false;
        for (var i = due.Count - 1; i >= 0; i--)
        {
            if (due[i] <= now)
            {
                due.RemoveAt(i);
                start = true;
            }
        }

        if (start)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoices();

    /// <summary>A loop restarts its voice; a one-shot takes an idle voice, a new one, or the oldest play.</summary>
    private int ChooseVoice()
    {
        var limit = Loop ? 1 : voiceLimit;
        if (voices.Length < limit)
        {
            Array.Resize(ref voices, limit);
            Array.Resize(ref started, limit);
        }

        if (Loop)
        {
            return latest >= 0 ? latest : 0;
        }

        var oldest = 0;
        for (var i = 0; i < limit; i++)
        {
            if (voices[i] is not { IsPlaying: true })
            {
                return i;
            }

            if (started[i] < started[oldest])
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private void ReleaseVoices()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i]?.Dispose();
            voices[i] = null;
        }

        latest = -1;
        voiceDevice = null;
    }
}
