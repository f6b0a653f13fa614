using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>The shipped movement tuning of the penguins: adults waddle slowly, chicks hurry.</summary>
public static class PenguinBrains
{
    public const string AdultName = "PenguinBrain";
    public const string ChickName = "PenguinChickBrain";

    public static void Register()
    {
        Assets.Register(AdultName, static () => new AIData
        {
            Name = AdultName,
            maxDistanceDelta = 0.6f,
            dirInterpolation = 5f,
            runningDampTime = 0.15f,
            runningDeltaTime = 0.02f,
            runningMultiplier = 0.6f,
        });
        // Faster than the adults, so a chick that falls behind always catches up.
        Assets.Register(ChickName, static () => new AIData
        {
            Name = ChickName,
            maxDistanceDelta = 0.95f,
            dirInterpolation = 8f,
            runningDampTime = 0.1f,
            runningDeltaTime = 0.02f,
            runningMultiplier = 1.5f,
        });
    }
}
