/*
 * Opens a hidden window so that drawing really runs on GL, and shares it through an xunit
 * collection whose tests take turns.
 */
using Tundrel.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Tundrel.Tests.Painting;

/// <summary>One small hidden window, and so one GL context, for the paint tests; closed before other windows open.</summary>
public sealed class PaintGpuFixture : IDisposable
{
    public PaintGpuFixture()
    {
        if (!DesktopHost.HasDisplay)
        {
            throw new InvalidOperationException("The paint tests need a display: run them through scripts/test or xvfb-run.");
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "Tundrel paint tests");
        // Created after InitWindow, since its GL calls need the window's context.
        Device = new RaylibGraphicsDevice();
    }

    public RaylibGraphicsDevice Device { get; }

    public void Dispose()
    {
        // Released before the window closes, while the context that owns its GL objects still
        // exists.
        Device.Dispose();
        CloseWindow();
    }
}

[CollectionDefinition(Name)]
public sealed class PaintGpuCollection : ICollectionFixture<PaintGpuFixture>
{
    public const string Name = "Paint GPU";
}
