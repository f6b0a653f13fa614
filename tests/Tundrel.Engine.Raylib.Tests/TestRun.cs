/*
 * Starts a Runtime on a uniquely named directory under the system's temp path, with the given
 * graphics device if there is one, and on disposal shuts it down before deleting that directory.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Raylib.Tests;

/// <summary>A fresh app run in its own temporary data directory.</summary>
public sealed class TestRun : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "tundrel-test-" + Guid.NewGuid().ToString("N"));

    public TestRun(IGraphicsDevice? device = null)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = directory });
        if (device != null)
        {
            Runtime.GraphicsDevice = device;
        }
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
