using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>A fresh data folder for runs of the shipped game, with the log captured; removed at the end.</summary>
internal sealed class GameFolder : IDisposable
{
    public string Directory { get; } = TestRun.NewDataDirectory();
    public LogCapture Log { get; } = Engine.Log.Capture();

    public void Dispose()
    {
        Log.Dispose();
        TestRun.DeleteDataDirectory(Directory);
    }
}
