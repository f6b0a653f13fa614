using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib.Tests;

/// <summary>One small hidden window, and so one GL context, for all GPU tests.</summary>
public sealed class GpuFixture : IDisposable
{
    public GpuFixture()
    {
        if (!DesktopHost.HasDisplay)
        {
            // raylib would crash the test host; say what is missing instead.
            throw new InvalidOperationException("GPU tests need a display: run them through scripts/test or xvfb-run.");
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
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

[CollectionDefinition(Name)]
public sealed class GpuCollection : ICollectionFixture<GpuFixture>
{
    public const string Name = "GPU";
}
