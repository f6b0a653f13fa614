namespace Tundrel.Engine;

/// <summary>
/// Time of the current run. Inside a physics step <see cref="Time"/> and <see cref="DeltaTime"/>
/// give the fixed clock. Nothing here reads the wall clock: hosts feed real seconds per tick.
/// </summary>
public static class Clock
{
    private static GameClock C => Runtime.Current.Clock;

    /// <summary>Game seconds since the run began (scaled).</summary>
    public static float Time => C.InFixedStep ? C.FixedTime : C.Time;

    /// <summary>Game seconds of this frame, or the fixed step inside a physics step.</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    public static float UnscaledTime => C.UnscaledTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedTime => C.FixedTime;

    public static float FixedDeltaTime
    {
        get => C.FixedDeltaTime;
        set => C.FixedDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Real seconds since the run began, unaffected by time scale and clamping.</summary>
    public static float RealTime => (float)C.RealTime;

    internal static double RealTimeExact => C.RealTime;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }

    public static int FrameCount => C.FrameCount;
}
