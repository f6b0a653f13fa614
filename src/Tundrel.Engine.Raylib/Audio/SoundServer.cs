using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Asks PulseAudio (and PipeWire in its place) for a deeper buffer than the dozen milliseconds Raylib's
/// audio library asks for: with so little, a busy machine that wakes the sound thread late leaves holes
/// of silence. Sound comes some 50 ms later for it (70 ms in all instead of 18). A PULSE_LATENCY_MSEC
/// the player set is kept.
/// </summary>
internal static partial class SoundServer
{
    public const int LatencyMilliseconds = 80;

    /// <summary>Call before the sound device opens.</summary>
    public static void AskForDeeperBuffer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // The server's client library reads the C environment, which .NET's own setter does not reach.
            SetEnv("PULSE_LATENCY_MSEC", LatencyMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library the sound server keeps Raylib's buffer.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
