/*
 * Hands out voices that share one upload per AudioClip instance; a disposed voice leaves through
 * Forget, while the uploads stay until the device closes.
 */
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>The open Raylib audio device: each clip is uploaded once and shared by its voices.</summary>
internal sealed class RaylibSoundDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, RaylibClipData> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> voices = new();

    public bool IsAudible => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clips.TryGetValue(clip, out var data))
        {
            data = new RaylibClipData(clip);
            clips.Add(clip, data);
        }

        var voice = new RaylibVoice(this, data);
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Update();
        }
    }

    public void Dispose()
    {
        // Unload rather than Dispose, which would call Forget and change the list during this
        // loop. Voices go before clips because their aliases share the clip's sound and their
        // loops stream from its WAV memory.
        foreach (var voice in voices)
        {
            voice.Unload();
        }

        voices.Clear();
        foreach (var data in clips.Values)
        {
            data.Dispose();
        }

        clips.Clear();
        CloseAudioDevice();
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);
}
