using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>The real game booted into a bench window, with "Level 1" loaded and the camera on the fisherman.</summary>
public static class LevelOne
{
    public static Camera Load()
    {
        GameContent.Boot(Runtime.Current);
        for (var i = 0; i < 120; i++)
        {
            Runtime.Current.Tick(1f / 60f); // the level loads and the camera rig settles
        }

        return Camera.Main ?? throw new InvalidOperationException("Level 1 has no camera.");
    }

    /// <summary>Holds the stick at a slant so the fisherman keeps walking (and turning at the lake's edge).</summary>
    public static void Walk(Vector2 stick) => Scenes.FindFirst<Fisherman>()!.joystick!.Input = stick;
}
