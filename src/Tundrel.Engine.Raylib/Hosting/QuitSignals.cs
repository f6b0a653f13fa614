using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a request that the main loop polls, so the run ends through
/// its normal quit path (the game saves) instead of the process being torn down mid-frame.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool raised;

    public QuitSignals()
    {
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

    public bool Raised => raised;

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }

    // A second signal while the first is being handled ends the process the usual way.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !raised;
        raised = true;
    }
}
