using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>
/// A fresh app run on its own temporary data directory, with its log captured; restartable on the
/// same directory, as the player closing and starting the game again.
/// </summary>
internal sealed class TestRun : IDisposable
{
    private readonly Action? boot;
    private readonly int displayRefreshRate;

    /// <param name="boot">Registers content in each new run, before the test goes on.</param>
    public TestRun(Action? boot = null, int displayRefreshRate = 60)
    {
        this.boot = boot;
        this.displayRefreshRate = displayRefreshRate;
        DataDirectory = NewDataDirectory();
        Directory.CreateDirectory(DataDirectory);
        Start();
    }

    public string DataDirectory { get; }
    public string SaveDirectory => Path.Combine(DataDirectory, "SO_Data");
    public Runtime Runtime { get; private set; } = null!;
    public LogCapture Log { get; private set; } = null!;

    public IEnumerable<string> Warnings => Log.Warnings.Select(e => e.Message);

    public static string NewDataDirectory() =>
        Path.Combine(Path.GetTempPath(), "tundrel-tests", Guid.NewGuid().ToString("N"));

    public string SaveFile(string assetName) => Path.Combine(SaveDirectory, assetName + ".json");

    /// <summary>Ticks one fixed step long: each runs exactly one physics step.</summary>
    public void Steps(int count) => Runtime.Run(count, Clock.FixedDeltaTime);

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
        Log = Engine.Log.Capture();
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = DataDirectory,
            Seed = 1,
            Headless = true,
            DisplayRefreshRate = displayRefreshRate,
        });
        boot?.Invoke();
    }

    private void Stop()
    {
        Log.Dispose();
        Runtime.Dispose();
    }
}
