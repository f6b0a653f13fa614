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

    /// <summary>The wall-clock time the run's saves and events record; the test moves it.</summary>
    public DateTime UtcNow { get; set; } = new(2025, 1, 6, 9, 30, 0, DateTimeKind.Utc);
    public Runtime Runtime { get; private set; } = null!;
    public LogCapture Log { get; private set; } = null!;

    public IEnumerable<string> Warnings => Log.Warnings.Select(e => e.Message);

    /// <summary>A data folder inside a folder of its own, so that whatever a test writes beside it is its alone.</summary>
    public static string NewDataDirectory() =>
        Path.Combine(Path.GetTempPath(), "tundrel-tests", Guid.NewGuid().ToString("N"), "data");

    /// <summary>Removes a data folder of <see cref="NewDataDirectory"/> with the folder around it.</summary>
    public static void DeleteDataDirectory(string directory)
    {
        try
        {
            Directory.Delete(Path.GetDirectoryName(directory)!, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (IOException)
        {
        }
    }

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
        DeleteDataDirectory(DataDirectory);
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
            WallClock = () => UtcNow,
        });
        boot?.Invoke();
    }

    private void Stop()
    {
        Log.Dispose();
        Runtime.Dispose();
    }
}
