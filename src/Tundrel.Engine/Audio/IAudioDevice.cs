namespace Tundrel.Engine;

/// <summary>Plays sound for the audio sources; a null device keeps runs silent.</summary>
public interface IAudioDevice
{
}
