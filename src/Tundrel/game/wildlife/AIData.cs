using Tundrel.Engine;

/// <summary>Movement tuning of a wandering animal.</summary>
public class AIData : DataAsset
{
    /// <summary>Walking speed, in units per second.</summary>
    public float maxDistanceDelta;

    /// <summary>Each physics step turns by this times the step length of the remaining angle.</summary>
    public float dirInterpolation;

    public float runningDampTime;

    /// <summary>Time step given to the damping of "Speed": a tuning value, not the frame time.</summary>
    public float runningDeltaTime;

    /// <summary>From the squared distance to the target to the "Speed" animation parameter.</summary>
    public float runningMultiplier;
}
