using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>Opens the sound card through Raylib with the software mixer behind it, or falls back to silence.</summary>
public static class RaylibAudioDevice
{
    private static RaylibAudioOutput? output;

    /// <summary>Call after the window exists; returns a silent device when no sound device opens.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            SoundServer.AskForDeeperBuffer();
            NativeQuiet.Run(InitAudioDevice);
            if (IsAudioDeviceReady())
            {
                var mixer = new SoftwareAudioDevice();
                output = new RaylibAudioOutput(mixer);
                Log.Info($"Sound device open: {mixer.SampleRate} Hz, mixed on the sound card's own thread.");
                return mixer;
            }
        }
        catch (Exception)
        {
            // No native audio at all is the same as no device: the game goes on without sound.
        }

        Log.Info("No sound device: the game runs silently.");
        return new NullAudioDevice();
    }

    /// <summary>Closes the sound device <see cref="Open"/> opened, if it opened one.</summary>
    public static void Close()
    {
        if (output == null)
        {
            return;
        }

        output.Dispose();
        output = null;
        CloseAudioDevice();
    }
}
