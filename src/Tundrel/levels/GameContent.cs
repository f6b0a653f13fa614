using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels;

/// <summary>Registers the game's assets and scenes with a run and loads the persistent scene.</summary>
public static class GameContent
{
    public static void Boot(Runtime runtime)
    {
        GameActions.Install(runtime);
        Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create);
        EconomyContent.Register();
        FishingContent.Register();
        Scenes.Register(PersistentScene.Name, PersistentScene.Build);
        PenguinBrains.Register();

        // Every scene number the level rule can give, whatever the loop start.
        for (var index = 0; index < LevelManager.MAX_LEVEL; index++)
        {
            var lake = new LakeLevel(index);
            Scenes.Register(lake.SceneName, lake.Build);
        }

        Scenes.Load(PersistentScene.Name);
    }
}
