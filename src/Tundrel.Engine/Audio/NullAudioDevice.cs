namespace Tundrel.Engine;

/// <summary>
/// The silent device of headless runs and of machines without sound. It keeps every voice and
/// recent start, so tests can see what would have played and when (in game time).
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private const int PlayHistory = 4096;

    private readonly List<NullAudioVoice> voices = new();
    private readonly List<AudioPlay> plays = new();

    public bool IsAudible => false;

    /// <summary>The voices not yet disposed.</summary>
    public IReadOnlyList<NullAudioVoice> Voices => voices;

    /// <summary>Starts in order, oldest first; a long run keeps only the latest few thousand.</summary>
    public IReadOnlyList<AudioPlay> Plays => plays;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new NullAudioVoice(this, clip);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Whether some voice is playing the clip of that name.</summary>
    public bool IsPlaying(string clipName)
    {
        foreach (var v in voices)
        {
            if (v.Clip.Name == clipName && v.IsPlaying)
            {
                return true;
            }
        }

        return false;
    }

    internal void Record(NullAudioVoice voice)
    {
        if (plays.Count == PlayHistory)
        {
            plays.RemoveRange(0, PlayHistory / 2);
        }

        var time = Runtime.HasCurrent ? Clock.Time : 0f;
        plays.Add(new AudioPlay(voice.Clip.Name, voice.Volume, voice.Pitch, voice.Loop, time));
    }

    internal void Forget(NullAudioVoice voice) => voices.Remove(voice);
}
