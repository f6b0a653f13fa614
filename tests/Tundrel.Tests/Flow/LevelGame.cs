using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Flow;

/// <summary>A persistent scene with the level manager beside four bare level scenes; records the level events.</summary>
internal sealed class LevelGame : IDisposable
{
    private const string Persistent = "Persistent";

    public LevelGame(int loopAfterLevel, int? savedLevel = null)
    {
        Run = new TestRun();
        if (savedLevel is { } saved)
        {
            Settings.SetInt(LevelManager.LEVEL_PREFS, saved);
        }

        for (var i = 0; i < LevelManager.MAX_LEVEL; i++)
        {
            var name = LevelManager.LEVEL + i;
            Scenes.Register(name, _ => new SceneObject("Lake of " + name));
        }

        LevelManager? manager = null;
        Scenes.Register(Persistent, _ =>
        {
            manager = new SceneObject("LevelManager").AddComponent<LevelManager>();
            manager.m_LoopAfterLevel = loopAfterLevel;
        });
        LevelManager.OnLevelLoad += level => Events.Add($"load {level}");
        LevelManager.OnLevelRestart += level => Events.Add($"restart {level}");
        Scenes.Load(Persistent);
        Manager = manager!;
    }

    public TestRun Run { get; }
    public LevelManager Manager { get; }
    public List<string> Events { get; } = new();

    /// <summary>The level scenes that are loaded.</summary>
    public IEnumerable<string> LevelScenes =>
        Scenes.Loaded.Select(s => s.Name).Where(n => n.StartsWith(LevelManager.LEVEL, StringComparison.Ordinal));

    /// <summary>Enough frames for any pending load or unload to finish and be announced.</summary>
    public void Settle() => Run.FixedSteps(5);

    public void Dispose() => Run.Dispose();
}
