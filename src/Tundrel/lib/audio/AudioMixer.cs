using Tundrel.Engine;

namespace VantorLibrary.Audio;

/// <summary>
/// Sits between the audio sources and the run's device and scales every voice by the player's
/// volumes: music clips by the music gain, everything else by the effects gain. A change of the
/// gains reaches the voices already playing.
/// </summary>
public sealed class AudioMixer : IAudioDevice
{
    private static readonly HashSet<AudioClip> MusicClips = new(ReferenceEqualityComparer.Instance);

    private readonly List<MixedVoice> voices = new();

    static AudioMixer() => RunReset.Register(static () => MusicClips.Clear());

    public AudioMixer(IAudioDevice output)
    {
        ArgumentNullException.ThrowIfNull(output);
        Output = output;
    }

    /// <summary>The device that really plays.</summary>
    public IAudioDevice Output { get; }

    public bool IsAudible => Output.IsAudible;

    public float MusicGain { get; private set; } = 1f;

    public float EffectsGain { get; private set; } = 1f;

    /// <summary>Voices of this clip made from now on follow the music volume.</summary>
    public static void MarkAsMusic(AudioClip clip) => MusicClips.Add(clip);

    public void SetGains(float music, float effects)
    {
        MusicGain = Math.Clamp(music, 0f, 1f);
        EffectsGain = Math.Clamp(effects, 0f, 1f);
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].ApplyGain();
        }
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var channel = MusicClips.Contains(clip) ? AudioChannel.Music : AudioChannel.Effects;
        var voice = new MixedVoice(this, Output.CreateVoice(clip), channel);
        voices.Add(voice);
        return voice;
    }

    internal float GainOf(AudioChannel channel) => channel == AudioChannel.Music ? MusicGain : EffectsGain;

    internal void Forget(MixedVoice voice) => voices.Remove(voice);
}
