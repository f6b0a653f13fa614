using Tundrel.Engine;

namespace Tundrel.Tests.Framework;

/// <summary>An app run on its own temporary data directory, with the log captured; restartable on the same directory.</summary>
public sealed class FreshRun : IDisposable
{
    private readonly Action? boot;

    public FreshRun(Action? boot = null)
    {
        this.boot = boot;
        DataDirectory = Path.Combine(Path.GetTempPath(), "tundrel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Start();
    }

    public string DataDirectory { get; }
    public string SaveDirectory => Path.Combine(DataDirectory, "SO_Data");
    public Runtime Runtime { get; private set; } = null!;
    public LogCapture Log { get; private set; } = null!;

    public IEnumerable<string> Warnings => Log.Warnings.Select(e => e.Message);

    public string SaveFile(string assetName) => Path.Combine(SaveDirectory, assetName + ".json");

    /// <summary>Ends this app run and starts the next one on the same data directory.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Start()
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Seed = 1, Headless = true });
        Log = Engine.Log.Capture();
        boot?.Invoke();
    }

    private void Stop()
    {
        Log.Dispose();
        Runtime.Dispose();
    }
}
