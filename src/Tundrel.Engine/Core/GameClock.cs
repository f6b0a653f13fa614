namespace Tundrel.Engine;

/// <summary>The clocks of one run, advanced only by the runtime's ticks.</summary>
internal sealed class GameClock
{
    public float Time;
    public float DeltaTime;
    public float UnscaledTime;
    public float UnscaledDeltaTime;
    public double RealTime;
    public float FixedTime;
    public float FixedDeltaTime = 0.02f;
    public float TimeScale = 1f;
    public int FrameCount;
    public bool InFixedStep;
}
