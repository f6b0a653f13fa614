namespace Tundrel.Engine;

/// <summary>
/// Plays a clip through the run's audio device (<see cref="Runtime.Audio"/>). Delayed plays count
/// game time; several may be pending at once, each restarting the clip when it comes due. A source
/// stops when it is disabled, and only an active, enabled source starts playing.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<float> due = new();
    private IAudioVoice? voice;
    private IAudioDevice? voiceDevice;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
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
            ReleaseVoice();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    /// <summary>Playback speed, 1 for the clip's own; 0 is silent.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0f, 3f);
            voice?.SetPitch(pitch);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Start playing when the component is created.</summary>
    public bool PlayOnCreate { get; set; }

    public bool IsPlaying => voice is { IsPlaying: true };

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
        if (voice == null || voiceDevice != device)
        {
            ReleaseVoice();
            voice = device.CreateVoice(clip);
            voiceDevice = device;
        }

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

    /// <summary>Stops playing and drops the pending delayed plays.</summary>
    public void Stop()
    {
        due.Clear();
        voice?.Stop();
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
        AudioPump.Update();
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

    protected internal override void OnDestroy() => ReleaseVoice();

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
        voiceDevice = null;
    }
}
