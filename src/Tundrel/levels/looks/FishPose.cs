using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Bends a fish's body and tail. The controller's samplers add their weighted bends during the
/// frame; after the frame the blend is put on the parts. Without samples the fish lies straight,
/// and the pose sleeps until the next sample: a lake of resting fish costs no frame hooks.
/// </summary>
public sealed class FishPose : Component, IRecyclable
{
    private const float BodyBend = 10f;
    private const float TailBend = 38f;

    private Transform? body;
    private Transform? tail;
    private float bodySum;
    private float tailSum;
    private float weight;
    private bool bent;

    public void Bind(Transform body, Transform tail)
    {
        this.body = body;
        this.tail = tail;
    }

    /// <summary>
    /// One flop of the splash at <paramref name="phase"/> (0..1): the head lifts off the ice, then the
    /// tail a quarter beat later; neither end dips below the flank it lies on. The body turns about
    /// the root of the tail, and the tail is held back by the body's turn so it never swings down.
    /// </summary>
    public void AddSplash(float phase, float blend)
    {
        if (!(blend > 0f))
        {
            return;
        }

        Enabled = true;
        var beat = phase * MathF.Tau;
        var lift = BodyBend * (0.5f + 0.5f * MathF.Sin(beat));
        bodySum += lift * blend;
        tailSum -= (lift + TailBend * (0.5f + 0.5f * MathF.Sin(beat - MathF.PI * 0.5f))) * blend; // from the lifted body's angle
        weight += blend;
    }

    // The parts' turns are put back with their transforms; only the blend under way is forgotten.
    void IRecyclable.Recycle()
    {
        bodySum = 0f;
        tailSum = 0f;
        weight = 0f;
        bent = false;
    }

    protected override void OnLateFrame()
    {
        if (weight <= 0f)
        {
            if (bent)
            {
                Apply(0f, 0f);
                bent = false;
            }

            Enabled = false;
            return;
        }

        Apply(bodySum / weight * MathF.Min(weight, 1f), tailSum / weight * MathF.Min(weight, 1f));
        bodySum = 0f;
        tailSum = 0f;
        weight = 0f;
        bent = true;
    }

    // Turns about the fish's own back, which lies flat on the ice: a positive angle lifts the head
    // off the ice, a negative one the tail.
    private void Apply(float bodyDegrees, float tailDegrees)
    {
        if (body == null || tail == null)
        {
            return;
        }

        body.LocalRotation = MathUtil.Euler(0f, bodyDegrees, 0f);
        tail.LocalRotation = MathUtil.Euler(0f, tailDegrees, 0f);
    }
}
