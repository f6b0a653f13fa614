using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A springy punch of a transform's local scale: it swings out by up to the punch, back past
/// the start by up to <c>elasticity</c> of that, and so on with shrinking swings, ending exactly
/// at the scale it started from.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 punch;
    private readonly int swings;
    private readonly float elasticity;
    private Vector3 start;

    internal PunchTween(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity) : base(duration)
    {
        this.transform = transform;
        this.punch = punch;
        swings = Math.Max(1, vibrato);
        this.elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 0f;
        SetTargetObject(transform);
    }

    /// <summary>Punches around <paramref name="value"/> instead of the current scale, and writes it at once.</summary>
    public PunchTween From(Vector3 value)
    {
        start = value;
        StartGiven();
        return this;
    }

    private protected override void ReadStart() => start = transform.LocalScale;

    private protected override void Apply(float progress, int increments)
    {
        if (progress >= 1f || progress <= 0f)
        {
            transform.LocalScale = start;
            return;
        }

        // Half a sine wave per swing, under a linearly fading envelope; swings back are scaled by elasticity.
        var wave = MathF.Sin(MathF.PI * swings * progress);
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        transform.LocalScale = start + punch * (wave * (1f - progress));
    }
}
