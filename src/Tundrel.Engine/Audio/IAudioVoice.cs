namespace Tundrel.Engine;

/// <summary>
/// One playing slot of a clip on an audio device. A device that really plays fades rather than cuts:
/// a play that restarts the voice fades the old one out under it, and stopping fades out too.
/// </summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    bool IsPlaying { get; }

    /// <summary>Starts the clip from its beginning; volume 0..1, pitch 1 for the clip's own speed.</summary>
    void Play(float volume, float pitch, bool loop);

    void SetVolume(float volume);

    void SetPitch(float pitch);

    void Stop();
}
