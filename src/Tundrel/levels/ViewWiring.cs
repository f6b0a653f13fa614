using Tundrel.Engine;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Levels;

/// <summary>Puts a lake's plots and shop stands into the game's view. Build it last, once they all stand.</summary>
public static class ViewWiring
{
    public static void Build(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var land in root.GetComponentsInChildren<Land>(includeInactive: true))
            {
                land.SceneObject.AddComponent<PlotView>();
            }

            foreach (var shop in root.GetComponentsInChildren<Shop>(includeInactive: true))
            {
                shop.SceneObject.AddComponent<StandView>();
            }
        }
    }
}
