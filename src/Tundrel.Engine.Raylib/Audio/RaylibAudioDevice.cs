using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>Opens Raylib's audio device, or falls back to silence.</summary>
public static class RaylibAudioDevice
{
    private const int StreamFrames = 8192; // enough buffered sound to ride out a slow frame

    /// <summary>Call after the window exists; returns a silent device when no sound device opens.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            SetAudioStreamBufferSizeDefault(StreamFrames);
            NativeQuiet.Run(InitAudioDevice);
            if (IsAudioDeviceReady())
            {
                return new RaylibSoundDevice();
            }
        }
        catch (Exception)
        {
            // No native audio at all is the same as no device: the game goes on without sound.
        }

        Log.Info("No sound device: the game runs silently.");
        return new NullAudioDevice();
    }

    /// <summary>Closes what <see cref="Open"/> opened.</summary>
    public static void Close(IAudioDevice device)
    {
        if (device is RaylibSoundDevice open)
        {
            open.Dispose();
        }
    }
}
