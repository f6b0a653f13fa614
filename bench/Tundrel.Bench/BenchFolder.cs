namespace Tundrel.Bench;

/// <summary>A data directory of a benchmark's own, removed afterwards.</summary>
public sealed class BenchFolder : IDisposable
{
    public string Directory { get; } = Path.Combine(Path.GetTempPath(), "tundrel-bench", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
    }
}
