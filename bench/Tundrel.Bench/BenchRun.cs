using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>A fresh headless run with its own data directory, removed afterwards.</summary>
public sealed class BenchRun : IDisposable
{
    private readonly BenchFolder folder = new();

    public BenchRun() => Runtime = new Runtime(new RuntimeOptions { DataDirectory = folder.Directory, Headless = true, Seed = 3 });

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        folder.Dispose();
    }
}
