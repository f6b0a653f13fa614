using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>A fresh app run on its own temporary data directory, with its log captured.</summary>
internal sealed class TestRun : IDisposable
{
    public TestRun(int displayRefreshRate = 60)
    {
        DataDirectory = NewDataDirectory();
        Log = Engine.Log.Capture();
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, DisplayRefreshRate = displayRefreshRate });
    }

    public string DataDirectory { get; }
    public Runtime Runtime { get; }
    public LogCapture Log { get; }

    public static string NewDataDirectory() =>
        Path.Combine(Path.GetTempPath(), "tundrel-tests", Guid.NewGuid().ToString("N"));

    /// <summary>Ticks one fixed step long: each runs exactly one physics step.</summary>
    public void Steps(int count) => Runtime.Run(count, Clock.FixedDeltaTime);

    public void Dispose()
    {
        Log.Dispose();
        Runtime.Dispose();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
