using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Looks;

/// <summary>
/// The whole game booted headless on a fresh data directory, run until level 1 has loaded and play
/// has started from its title, with the camera settled behind the fisherman.
/// </summary>
internal sealed class BootedLake : IDisposable
{
    private readonly string directory = TestRun.NewDataDirectory();

    /// <param name="developer">Started for a developer, with the test keys.</param>
    public BootedLake(bool developer = false)
    {
        Log = Engine.Log.Capture();
        Host = new HeadlessHost(new RuntimeOptions { DataDirectory = directory, Developer = developer }, GameContent.Boot);
        Host.Step(10);
        Fisherman = Scenes.FindFirst<Fisherman>() ?? throw new InvalidOperationException("Level 1 did not load.");
        Host.PressPlay();
        Host.Step(SettleTicks);
    }

    /// <summary>Long enough for the title to give way and the camera to blend into its play shot.</summary>
    public const int SettleTicks = 240;

    public HeadlessHost Host { get; }
    public LogCapture Log { get; }
    public Fisherman Fisherman { get; }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        TestRun.DeleteDataDirectory(directory);
    }
}
