namespace Tundrel.Engine;

/// <summary>The silent device of headless runs and of machines without sound.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
}
