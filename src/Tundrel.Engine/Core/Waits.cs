namespace Tundrel.Engine;

/// <summary>Waits the given seconds of game time, which stands still at time scale 0.</summary>
public sealed class WaitSeconds : IRoutineWait
{
    private readonly float until;

    public WaitSeconds(float seconds) => until = Clock.Time + seconds;

    public bool KeepWaiting => Clock.Time < until;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds : IRoutineWait
{
    private readonly double until;

    public WaitRealSeconds(float seconds) => until = Clock.RealTimeExact + seconds;

    public bool KeepWaiting => Clock.RealTimeExact < until;
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public bool KeepWaiting => !condition();
}
