using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A tween of a transform's world rotation along the shorter arc.</summary>
public sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private Quaternion start;
    private readonly Quaternion end;

    internal RotationTween(Transform transform, Quaternion end, float duration) : base(duration)
    {
        this.transform = transform;
        this.end = Quaternion.Normalize(end);
        SetTargetObject(transform);
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current rotation, and writes it at once.</summary>
    public RotationTween From(Quaternion value)
    {
        start = Quaternion.Normalize(value);
        StartGiven();
        return this;
    }

    private protected override void ReadStart() => start = transform.Rotation;

    private protected override void Apply(float progress, int increments)
    {
        var from = start;
        var to = end;
        if (increments != 0)
        {
            // Each loop turns by the same change again: end = delta * start.
            var shift = TweenMath.Repeat(end * Quaternion.Inverse(start), increments);
            from = shift * start;
            to = shift * end;
        }

        transform.Rotation = progress >= 1f ? to : Quaternion.Slerp(from, to, progress);
    }
}
