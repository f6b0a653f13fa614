/*
 * Bundles a headless Runtime with a newly made folder, so a test can drive ticks by hand and leave
 * its data behind on disposal. Seed and fixed step come from the caller.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests;

/// <summary>A fresh app run with its own temporary data directory.</summary>
public sealed class TestRun : IDisposable
{
    public TestRun(int? seed = 1, float fixedDeltaTime = 0.02f)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "tundrel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Seed = seed, FixedDeltaTime = fixedDeltaTime, Headless = true });
    }

    public Runtime Runtime { get; }
    public string DataDirectory { get; }

    /// <summary>One tick of exactly one fixed step.</summary>
    public void Step(int ticks = 1) => Runtime.Run(ticks, Clock.FixedDeltaTime);

    public void Dispose()
    {
        // The Runtime goes first, so it is finished with the folder before the delete.
        Runtime.Dispose();
        try
        {
            // An IOException, such as one for a file still in use, leaves the folder in temp
            // instead of failing the test.
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
