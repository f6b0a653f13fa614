namespace Tundrel.Engine;

/// <summary>
/// A silent voice that keeps what it was told, so tests can see what would play. A clip that does
/// not loop counts as playing for its length (at its pitch) in real time of the run.
/// </summary>
public sealed class NullAudioVoice : IAudioVoice
{
    private readonly NullAudioDevice device;
    private double startedAt;
    private bool playing;

    internal NullAudioVoice(NullAudioDevice device, AudioClip clip)
    {
        this.device = device;
        Clip = clip;
    }

    public AudioClip Clip { get; }
    public float Volume { get; private set; }
    public float Pitch { get; private set; } = 1f;
    public bool Loop { get; private set; }
    public int PlayCount { get; private set; }
    public bool IsDisposed { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (!playing || Loop || !Runtime.HasCurrent)
            {
                return playing;
            }

            var elapsed = Clock.RealTimeExact - startedAt;
            return elapsed < Clip.Length / Math.Max(Pitch, 1e-3f);
        }
    }

    public void Play(float volume, float pitch, bool loop)
    {
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        PlayCount++;
        playing = !IsDisposed;
        startedAt = Runtime.HasCurrent ? Clock.RealTimeExact : 0;
        device.Record(this);
    }

    public void SetVolume(float volume) => Volume = volume;

    public void SetPitch(float pitch) => Pitch = pitch;

    public void Stop() => playing = false;

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        playing = false;
        IsDisposed = true;
        device.Forget(this);
    }
}
