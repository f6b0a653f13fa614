using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>A fresh headless run with its own data directory, removed afterwards.</summary>
public sealed class BenchRun : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "tundrel-bench", Guid.NewGuid().ToString("N"));

    public BenchRun() => Runtime = new Runtime(new RuntimeOptions { DataDirectory = directory, Headless = true, Seed = 3 });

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
