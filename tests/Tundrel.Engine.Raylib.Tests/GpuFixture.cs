/*
 * Opens the window in the constructor and closes it in Dispose, so both happen once for the
 * collection. The device is made after InitWindow and disposed before CloseWindow, because its GL
 * objects need the live context.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib.Tests;

/// <summary>One small hidden window, and so one GL context, for all GPU tests.</summary>
public sealed class GpuFixture : IDisposable
{
    public GpuFixture()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Must precede InitWindow, which reads the flags as it creates the window.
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
