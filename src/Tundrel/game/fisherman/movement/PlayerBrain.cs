using Tundrel.Engine;

namespace VantorGames.Player;

/// <summary>Movement tuning of a walking character.</summary>
public class PlayerBrain : DataAsset
{
    /// <summary>World units per second for an input of length 1.</summary>
    public float maxDistanceDelta;

    /// <summary>Each physics step turns by this times the step length of the remaining angle.</summary>
    public float dirInterpolation;

    public float runningDampTime;

    /// <summary>Time step given to the damping of "Speed": a tuning value, not the frame time.</summary>
    public float runningDeltaTime;

    /// <summary>From movement strength to the "Speed" animation parameter.</summary>
    public float runningMultiplier;
}
