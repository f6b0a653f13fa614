namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The fisherman's poses as functions of time through a state. Left and right are his own; for
/// the run, a positive swing brings his left leg and right arm forward.
/// </summary>
internal static class FishermanPoses
{
    private const float Tau = MathF.PI * 2f;
    private const float BreathSeconds = 2.8f;
    private const float ArmsOut = 9f;

    /// <summary>Idle breathing at <paramref name="speed"/> 0, a full run cycle at 1, and everything between.</summary>
    public static BodyPose Grounded(float speed, float phase, float time)
    {
        var s = Math.Clamp(speed, 0f, 1f);
        var idle = 1f - s;
        var swing = MathF.Sin(phase * Tau);
        var breath = MathF.Sin(time * Tau / BreathSeconds) * idle;
        return new BodyPose
        {
            HipsDrop = 0.012f * breath - 0.05f * s * (1f - MathF.Abs(MathF.Cos(phase * Tau))),
            HipsPitch = 1.5f * breath + 12f * s,
            HipsYaw = -8f * s * swing,
            HeadPitch = 2f * breath - 7f * s,
            HeadYaw = 5f * s * swing,
            ArmLeftPitch = 42f * s * swing,
            ArmLeftRoll = -(ArmsOut + 3f * breath + 5f * s),
            ArmRightPitch = -42f * s * swing,
            ArmRightRoll = ArmsOut + 3f * breath + 5f * s,
            LegLeftPitch = -38f * s * swing,
            LegRightPitch = 38f * s * swing,
        };
    }

    /// <summary>How far his hips sink and tip forward, on average, while he sweeps; the mop is mounted to match.</summary>
    public const float CleaningHipsDrop = -0.06f;

    public const float CleaningHipsPitch = 22f;

    /// <summary>How far his hips sink and tip forward while he drills; the drill's handlebar is where this puts his hands.</summary>
    public const float DrillingHipsDrop = -0.1f;

    public const float DrillingHipsPitch = 32f;

    /// <summary>
    /// Sweeping the mop from side to side in front of him, bent over it. His hands stay put on the
    /// handle relative to his hips, so the mop, hung from the hips, swings with them.
    /// </summary>
    public static BodyPose Cleaning(float phase)
    {
        var sweep = MathF.Sin(phase * Tau);
        var push = MathF.Cos(phase * Tau * 2f);
        return new BodyPose
        {
            HipsDrop = CleaningHipsDrop - 0.015f * push,
            HipsPitch = CleaningHipsPitch + 3f * push,
            HipsYaw = 28f * sweep,
            HeadPitch = 16f,
            HeadYaw = -14f * sweep,
            ArmLeftPitch = -32f,
            ArmLeftRoll = 52f,
            ArmRightPitch = -40f,
            ArmRightRoll = -28f,
            LegLeftPitch = -10f,
            LegLeftRoll = -6f,
            LegRightPitch = 8f,
            LegRightRoll = 6f,
        };
    }

    /// <summary>Leaning on the handlebar of the power drill with both hands, shaken by its motor.</summary>
    public static BodyPose Drilling(float phase)
    {
        var shake = MathF.Sin(phase * Tau * 4f);
        return new BodyPose
        {
            HipsDrop = DrillingHipsDrop + 0.004f * shake,
            HipsPitch = DrillingHipsPitch + 0.8f * shake,
            HeadPitch = 20f - 1.5f * shake,
            ArmLeftPitch = -72f,
            ArmLeftRoll = 16f,
            ArmRightPitch = -72f,
            ArmRightRoll = -16f,
            LegLeftPitch = -6f,
            LegLeftRoll = -10f,
            LegRightPitch = -6f,
            LegRightRoll = 10f,
        };
    }
}
