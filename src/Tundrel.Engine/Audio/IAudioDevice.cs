namespace Tundrel.Engine;

/// <summary>Plays sound for the audio sources; a null device keeps runs silent.</summary>
public interface IAudioDevice
{
    /// <summary>False for a device that plays nothing.</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice(AudioClip clip);
}
