using Tundrel.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Tundrel.TestKit;

/// <summary>
/// One small hidden window, and so one GL context, for the GPU tests of a test project: a collection
/// fixture, so that it is closed before a test that opens its own window runs.
/// </summary>
public sealed class GpuWindow : IDisposable
{
    public GpuWindow()
    {
        if (!DesktopHost.HasDisplay)
        {
            // raylib would crash the test host; say what is missing instead.
            throw new InvalidOperationException("GPU tests need a display: run them through scripts/test or xvfb-run.");
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "Tundrel tests");
        Device = new RaylibGraphicsDevice();
    }

    public RaylibGraphicsDevice Device { get; }

    public void Dispose()
    {
        Device.Dispose();
        CloseWindow();
    }
}
