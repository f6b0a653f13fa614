using Tundrel.Engine;

namespace VantorLibrary.Audio;

/// <summary>
/// Plays named sounds, each on its own audio source on this object. The enabled manager answers the
/// static slots, so any code can ask for a sound by name; a caller tests the slot before invoking it.
/// </summary>
public class AudioManager : Component
{
    public VAudioClip[] _audios = [];

    public static AudioCallBack? Play;
    public static AudioDelayCallBack? PlayDelayed;
    public static AudioStateCallBack? OnStateEvent;
    public static bool isEnable;

    // Made once, so enabling a manager allocates nothing.
    private readonly AudioCallBack play;
    private readonly AudioDelayCallBack playDelayed;

    static AudioManager() => RunReset.Register(static () =>
    {
        Play = null;
        PlayDelayed = null;
        OnStateEvent = null;
        isEnable = false;
    });

    public AudioManager()
    {
        play = PlayAudio;
        playDelayed = PlayAudio;
    }

    public void PlayAudio(string? name) => Find(name)?.Execute();

    /// <summary>Keeps the pitch the source last had: a delayed play draws none.</summary>
    public void PlayAudio(string? name, float delayed) => Find(name)?.source?.PlayDelayed(delayed);

    protected override void OnCreate()
    {
        foreach (var audio in _audios)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            audio.source = source;
            source.Clip = audio.clip;
            source.Volume = audio.volume;
            source.Pitch = audio.defaultPitch;
            source.Loop = audio.loop;
            source.PlayOnCreate = audio.playOnAwake;
            if (audio.clip != null && audio.channel == AudioChannel.Music)
            {
                AudioMixer.MarkAsMusic(audio.clip);
            }

            // A source made on a live object has already had its first enable.
            if (audio.playOnAwake && source.IsActiveAndEnabled)
            {
                source.Play();
            }
        }
    }

    protected override void OnEnable()
    {
        Play = play;
        PlayDelayed = playDelayed;
    }

    protected override void OnDisable()
    {
        Play = null;
        PlayDelayed = null;
        OnStateEvent = null;
    }

    private VAudioClip? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (var audio in _audios)
        {
            if (string.Equals(audio._name, name, StringComparison.Ordinal))
            {
                return audio;
            }
        }

        return null;
    }
}
