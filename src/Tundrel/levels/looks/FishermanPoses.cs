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

    /// <summary>Sweeping the mop from side to side in front of him, bent over it.</summary>
    public static BodyPose Cleaning(float phase)
    {
        var sweep = MathF.Sin(phase * Tau);
        var push = MathF.Cos(phase * Tau * 2f);
        return new BodyPose
        {
            HipsDrop = -0.04f - 0.015f * push,
            HipsPitch = 18f + 3f * push,
            HipsYaw = 28f * sweep,
            HeadPitch = 16f,
            HeadYaw = -14f * sweep,
            ArmLeftPitch = -48f - 6f * push,
            ArmLeftRoll = 14f + 16f * sweep,
            ArmRightPitch = -62f - 6f * push,
            ArmRightRoll = -10f + 16f * sweep,
            LegLeftPitch = -10f,
            LegLeftRoll = -6f,
            LegRightPitch = 8f,
            LegRightRoll = 6f,
        };
    }

    /// <summary>Leaning over the drill with both hands on its handle, cranking.</summary>
    public static BodyPose Drilling(float phase)
    {
        var crank = MathF.Sin(phase * Tau);
        var crankAcross = MathF.Cos(phase * Tau);
        return new BodyPose
        {
            HipsDrop = -0.1f + 0.01f * crankAcross,
            HipsPitch = 32f + 3f * crank,
            HipsYaw = 5f * crankAcross,
            HeadPitch = 20f,
            ArmLeftPitch = -72f + 12f * crank,
            ArmLeftRoll = 16f + 8f * crankAcross,
            ArmRightPitch = -72f - 12f * crank,
            ArmRightRoll = -16f + 8f * crankAcross,
            LegLeftPitch = -6f,
            LegLeftRoll = -10f,
            LegRightPitch = -6f,
            LegRightRoll = 10f,
        };
    }
}
