using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Poses the parts of a character's look. The animation states' samplers add their weighted
/// poses during the frame (a fade hands in two); after the frame the blend is put on the parts.
/// A frame without samples leaves the parts as they were, and the pose sleeps until the next sample.
/// </summary>
public sealed class FishermanPose : Component
{
    private Transform? hips;
    private Transform? head;
    private Transform? armLeft;
    private Transform? armRight;
    private Transform? legLeft;
    private Transform? legRight;
    private Vector3 hipsRest;
    private BodyPose sum;
    private float weight;

    /// <summary>The hips pivot, which the upper body and a held mop hang from; null until bound.</summary>
    public Transform? Hips => hips;

    /// <summary>The pivots to pose; the hips' present place is taken as where they rest.</summary>
    public void Bind(Transform hips, Transform head, Transform armLeft, Transform armRight, Transform legLeft, Transform legRight)
    {
        this.hips = hips;
        this.head = head;
        this.armLeft = armLeft;
        this.armRight = armRight;
        this.legLeft = legLeft;
        this.legRight = legRight;
        hipsRest = hips.LocalPosition;
    }

    /// <summary>Idle breathing blended into a run by <paramref name="speed"/> (0..1).</summary>
    public void AddGrounded(float speed, float phase, float blend) => Add(FishermanPoses.Grounded(speed, phase, Clock.Time), blend);

    public void AddCleaning(float phase, float blend) => Add(FishermanPoses.Cleaning(phase), blend);

    public void AddDrilling(float phase, float blend) => Add(FishermanPoses.Drilling(phase), blend);

    protected override void OnLateFrame()
    {
        if (weight <= 0f)
        {
            Enabled = false;
            return;
        }

        var p = default(BodyPose);
        p.AddScaled(sum, 1f / weight);
        sum = default;
        weight = 0f;
        if (hips == null)
        {
            return;
        }

        hips.LocalPosition = hipsRest + new Vector3(0f, p.HipsDrop, 0f);
        hips.LocalRotation = MathUtil.Euler(p.HipsPitch, p.HipsYaw, 0f);
        head!.LocalRotation = MathUtil.Euler(p.HeadPitch, p.HeadYaw, 0f);
        armLeft!.LocalRotation = MathUtil.Euler(p.ArmLeftPitch, 0f, p.ArmLeftRoll);
        armRight!.LocalRotation = MathUtil.Euler(p.ArmRightPitch, 0f, p.ArmRightRoll);
        legLeft!.LocalRotation = MathUtil.Euler(p.LegLeftPitch, 0f, p.LegLeftRoll);
        legRight!.LocalRotation = MathUtil.Euler(p.LegRightPitch, 0f, p.LegRightRoll);
    }

    private void Add(in BodyPose pose, float blend)
    {
        if (!(blend > 0f))
        {
            return;
        }

        sum.AddScaled(pose, blend);
        weight += blend;
        Enabled = true;
    }
}
