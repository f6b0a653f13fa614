/*
 * Keeps the source's unscaled volume apart from the gain, so that when the mixer's gains change,
 * ApplyGain can send the device a fresh product without the source's help.
 */
using Tundrel.Engine;

namespace VantorLibrary.Audio;

/// <summary>A voice of the <see cref="AudioMixer"/>: the device's voice, played at the source's volume times its channel's gain.</summary>
internal sealed class MixedVoice : IAudioVoice
{
    private readonly AudioMixer mixer;
    private readonly IAudioVoice output;
    private readonly AudioChannel channel;
    private float volume = 1f;

    public MixedVoice(AudioMixer mixer, IAudioVoice output, AudioChannel channel)
    {
        this.mixer = mixer;
        this.output = output;
        this.channel = channel;
    }

    public AudioClip Clip => output.Clip;

    public bool IsPlaying => output.IsPlaying;

    public void Play(float volume, float pitch, bool loop)
    {
        this.volume = volume;
        output.Play(Mixed, pitch, loop);
    }

    public void SetVolume(float volume)
    {
        this.volume = volume;
        output.SetVolume(Mixed);
    }

    public void SetPitch(float pitch) => output.SetPitch(pitch);

    public void Stop() => output.Stop();

    /// <summary>
    /// Leaves the mixer's list too, or a later change of gains would still set the volume of a
    /// disposed voice.
    /// </summary>
    public void Dispose()
    {
        output.Dispose();
        mixer.Forget(this);
    }

    internal void ApplyGain() => output.SetVolume(Mixed);

    /// <summary>
    /// Worked out afresh on each read: volume 0.5 at gain 0.6 gives 0.3.
    /// </summary>
    private float Mixed => volume * mixer.GainOf(channel);
}
