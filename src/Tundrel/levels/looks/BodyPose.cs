namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Joint angles of a character in degrees, and how far the hips sink. Positive pitch tips a part's
/// top forward (so a hanging limb swings back), yaw turns it right, roll tips its top to the left
/// (so a hanging limb swings right). Poses blend by weighted sums.
/// </summary>
internal struct BodyPose
{
    public float HipsDrop;
    public float HipsPitch;
    public float HipsYaw;
    public float HeadPitch;
    public float HeadYaw;
    public float ArmLeftPitch;
    public float ArmLeftRoll;
    public float ArmRightPitch;
    public float ArmRightRoll;
    public float LegLeftPitch;
    public float LegLeftRoll;
    public float LegRightPitch;
    public float LegRightRoll;

    public void AddScaled(in BodyPose p, float weight)
    {
        HipsDrop += p.HipsDrop * weight;
        HipsPitch += p.HipsPitch * weight;
        HipsYaw += p.HipsYaw * weight;
        HeadPitch += p.HeadPitch * weight;
        HeadYaw += p.HeadYaw * weight;
        ArmLeftPitch += p.ArmLeftPitch * weight;
        ArmLeftRoll += p.ArmLeftRoll * weight;
        ArmRightPitch += p.ArmRightPitch * weight;
        ArmRightRoll += p.ArmRightRoll * weight;
        LegLeftPitch += p.LegLeftPitch * weight;
        LegLeftRoll += p.LegLeftRoll * weight;
        LegRightPitch += p.LegRightPitch * weight;
        LegRightRoll += p.LegRightRoll * weight;
    }
}
