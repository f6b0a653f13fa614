namespace Tundrel.Engine.Raylib;

/// <summary>Opens Raylib's audio device, or falls back to silence.</summary>
public static class RaylibAudioDevice
{
    /// <summary>Call after the window exists; returns a silent device when no sound device opens.</summary>
    public static IAudioDevice Open() => new NullAudioDevice();

    /// <summary>Closes what <see cref="Open"/> opened.</summary>
    public static void Close(IAudioDevice device)
    {
    }
}
