using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Registers the game's assets and scenes with a run and loads the persistent scene.</summary>
public static class GameContent
{
    public const string PersistentScene = "Persistent";

    public static void Boot(Runtime runtime)
    {
        Scenes.Register(PersistentScene, _ => { });
        Scenes.Load(PersistentScene);
    }
}
