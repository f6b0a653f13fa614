using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Poses a penguin's look from its waddle state: standing, it breathes, looks about and now and then
/// flaps; walking, it rocks from foot to foot with its flippers held out, more the faster it goes.
/// Unsampled (out of sight) it keeps its last pose and sleeps until the next sample.
/// </summary>
public sealed class PenguinPose : Component
{
    private const float Tau = MathF.PI * 2f;

    private Transform? body;
    private Transform? head;
    private Transform? flipperLeft;
    private Transform? flipperRight;
    private Transform? footLeft;
    private Transform? footRight;
    private Vector3 bodyRest;
    private Vector3 footLeftRest;
    private Vector3 footRightRest;
    private float quirk;
    private float speed;
    private float phase;
    private bool sampled;

    /// <summary>The pivots to pose; <paramref name="quirk"/> keeps a flock from moving in step.</summary>
    public void Bind(Transform body, Transform head, Transform flipperLeft, Transform flipperRight, Transform footLeft,
        Transform footRight, float quirk)
    {
        this.body = body;
        this.head = head;
        this.flipperLeft = flipperLeft;
        this.flipperRight = flipperRight;
        this.footLeft = footLeft;
        this.footRight = footRight;
        this.quirk = quirk;
        bodyRest = body.LocalPosition;
        footLeftRest = footLeft.LocalPosition;
        footRightRest = footRight.LocalPosition;
    }

    /// <summary>Called by the waddle state each frame: <paramref name="walk"/> is the "Speed" value.</summary>
    public void Sample(float walk, float cycle)
    {
        speed = walk;
        phase = cycle;
        sampled = true;
        Enabled = true;
    }

    protected override void OnLateFrame()
    {
        if (!sampled || body == null)
        {
            Enabled = false;
            return;
        }

        sampled = false;
        var s = Math.Clamp(speed, 0f, 1f);
        var still = 1f - s;
        var t = Clock.Time + quirk;
        var swing = MathF.Sin(phase * Tau);
        var lift = MathF.Max(0f, MathF.Cos(phase * Tau));
        var breath = MathF.Sin(t * Tau / 2.4f) * still;
        // Every few seconds a standing penguin gives its flippers a quick shake.
        var flap = MathF.Pow(MathF.Max(0f, MathF.Sin(t * 0.9f)), 24f) * MathF.Sin(t * 40f) * still;

        body.LocalPosition = bodyRest + new Vector3(0f, 0.012f * breath + 0.035f * s * MathF.Abs(swing), 0f);
        body.LocalRotation = MathUtil.Euler(6f * s + 2f * breath, 8f * s * swing, 12f * s * swing);
        head!.LocalRotation = MathUtil.Euler(-4f * s + 6f * breath, 40f * still * MathF.Sin(t * 0.55f) * MathF.Sin(t * 0.31f), 0f);
        var spread = 12f + 22f * s * (0.6f + 0.4f * MathF.Abs(swing)) + 30f * flap;
        flipperLeft!.LocalRotation = MathUtil.Euler(0f, 0f, -spread);
        flipperRight!.LocalRotation = MathUtil.Euler(0f, 0f, spread);
        footLeft!.LocalPosition = footLeftRest + new Vector3(0f, 0.05f * s * lift, 0f);
        footRight!.LocalPosition = footRightRest + new Vector3(0f, 0.05f * s * MathF.Max(0f, -MathF.Cos(phase * Tau)), 0f);
        footLeft.LocalRotation = MathUtil.Euler(-20f * s * swing, 0f, 0f);
        footRight.LocalRotation = MathUtil.Euler(20f * s * swing, 0f, 0f);
    }
}
