/*
 * Creates the fisherman's movement tuning; GameContent registers Create under AssetName at boot,
 * and LakeLevel loads it by that name when building him.
 */
using VantorGames.Player;

namespace VantorGames.Tundrel.Levels;

/// <summary>The shipped movement tuning of the fisherman.</summary>
public static class FishermanBrain
{
    public const string AssetName = "FishermanBrain";

    public static PlayerBrain Create() => new()
    {
        Name = AssetName,
        maxDistanceDelta = 5f,
        dirInterpolation = 10f,
        runningDampTime = 0.1f,
        runningDeltaTime = 0.02f,
        runningMultiplier = 1f,
    };
}
