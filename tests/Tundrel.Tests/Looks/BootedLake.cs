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
    /// <param name="developer">Started for a developer, with the test keys.</param>
    public BootedLake(bool developer = false)
    {
        Run = new TestRun(GameContent.Boot, new RuntimeOptions { Developer = developer });
        Run.Step(10);
        Fisherman = Scenes.FindFirst<Fisherman>() ?? throw new InvalidOperationException("Level 1 did not load.");
        Run.PressPlay();
        Run.Step(SettleTicks);
    }

    /// <summary>Long enough for the title to give way and the camera to blend into its play shot.</summary>
    public const int SettleTicks = 240;

    public TestRun Run { get; }
    public LogCapture Log => Run.Log;
    public Fisherman Fisherman { get; }

    public void Dispose() => Run.Dispose();
}
