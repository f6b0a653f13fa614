using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Lakes;

/// <summary>The shipped game booted headless on the test's folder, on the lake a saved level number plays.</summary>
internal sealed class LakeGame : IDisposable
{
    /// <param name="dataDirectory">Another data folder in the test's folder than its own (a copy of it, say).</param>
    public LakeGame(GameFolder folder, int? level = null, string? dataDirectory = null)
    {
        var directory = dataDirectory ?? folder.Directory;
        if (level is { } saved)
        {
            Directory.CreateDirectory(directory);
            File.WriteAllText(Path.Combine(directory, "settings.json"), $"{{\"{LevelManager.LEVEL_PREFS}\": {saved}}}");
        }

        Run = new TestRun(folder, GameContent.Boot, new RuntimeOptions { DataDirectory = directory });
        Run.Step(10);
    }

    public TestRun Run { get; }

    public static string SceneOf(int lake) => LevelManager.LEVEL + lake;

    /// <summary>The level number that first plays a lake: Level 0 comes after Level 3.</summary>
    public static int FirstLevelOf(int lake) => lake == 0 ? LevelManager.MAX_LEVEL : lake;

    /// <summary>The lake's plots by their names' column and row.</summary>
    public static Dictionary<(int Column, int Row), IceLand> Plots(int lake)
    {
        var root = Scenes.GetByName(SceneOf(lake))!.Roots.Single(o => o.Name == "Plots");
        return root.GetComponentsInChildren<IceLand>().ToDictionary(p =>
        {
            var at = p.SceneObject.Name["Plot ".Length..].Split('_');
            return (int.Parse(at[0]), int.Parse(at[1]));
        });
    }

    /// <summary>Pays for the plot as standing on it would, tick by tick; true once it is bought.</summary>
    public static bool Buy(IceLand plot)
    {
        for (var tick = 0; tick < 200 && !plot.brain!.isUnlocked; tick++)
        {
            plot.OnPaying();
        }

        return plot.brain!.isUnlocked;
    }

    public void Dispose() => Run.Dispose();
}
