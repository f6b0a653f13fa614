using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>The scene that stays loaded for the whole run and loads the level scenes beside it.</summary>
public static class PersistentScene
{
    public const string Name = "Persistent";

    /// <summary>From level 4 on play loops over scenes 1 to 3: scene 0 is the first lake, played once.</summary>
    public const int LoopAfterLevel = 1;

    public static void Build(Scene scene)
    {
        // First, so the saved data is loaded before anything reads it.
        new SceneObject("DataAssetJSONSerializer").AddComponent<DataAssetJSONSerializer>().datas =
            [.. EconomyContent.SavedAssets(), .. FishingContent.SavedAssets(), .. PlotBrains.All(), .. EmployeeContent.SavedAssets()];
        new SceneObject("GameManager").AddComponent<GameManager>();
        var levels = new SceneObject("LevelManager").AddComponent<LevelManager>();
        levels.m_LoopAfterLevel = LoopAfterLevel;
        var painter = new SceneObject("PaintManager").AddComponent<PaintManager>();
        painter.texturePaint = PaintShaders.Paint;
        painter.extendIslands = PaintShaders.ExtendIslands;
        PersistentLooks.Build();
        Hud.Build();
        AnalyticsWiring.Build();
    }
}
