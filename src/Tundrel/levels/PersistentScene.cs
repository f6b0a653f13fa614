using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>The scene that stays loaded for the whole run and loads the level scenes beside it.</summary>
public static class PersistentScene
{
    public const string Name = "Persistent";

    /// <summary>
    /// A new game starts on level 1, which plays scene 1, the gentle lake; levels 2 and 3 play scenes 2
    /// and 3. From level 4 on play loops over all four scenes, so scene 0, the night lake, comes fourth
    /// and then every lake comes round again (with its plots as the player left them). Any loop start
    /// above 0 would leave scene 0 unplayed, since no level number below 4 plays it.
    /// </summary>
    public const int LoopAfterLevel = 0;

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
        ScreensCanvas.Build(scene);
        AwayScreen.Build();
        AudioWiring.Build(scene);
        PauseMenuCanvas.Build(scene);
        AnalyticsWiring.Build();
        var display = new SceneObject("Display");
        display.AddComponent<FullscreenShortcut>();
        display.AddComponent<VideoSettings>();
    }
}
