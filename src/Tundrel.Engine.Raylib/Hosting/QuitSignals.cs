using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a request that the main loop polls, so the run ends through
/// its normal quit path (the game saves) instead of the process being torn down mid-frame.
/// Installed once for the whole process, first thing at start, so that a quit is clean at any
/// moment, also while the game is still loading.
/// </summary>
public static class QuitSignals
{
    private static readonly object Gate = new();
    private static List<PosixSignalRegistration>? registrations;
    private static volatile bool raised;

    public static bool Raised => raised;

    public static void Install()
    {
        lock (Gate)
        {
            if (registrations != null)
            {
                return;
            }

            registrations = new List<PosixSignalRegistration>();
            foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            {
                try
                {
                    registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
                }
                catch (PlatformNotSupportedException)
                {
                    // Not every platform can catch every signal; the others still work.
                }
            }
        }
    }

    // A second signal while the first is being handled ends the process the usual way.
    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !raised;
        raised = true;
    }
}
