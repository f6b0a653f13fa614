using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Hops of a transform's world position to an end point: the straight line from start to end,
/// lifted by parabolic arcs that each peak <c>jumpPower</c> above it. It lands exactly on the end.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 end;
    private readonly float jumpPower;
    private readonly int jumps;
    private Vector3 start;

    internal JumpTween(Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) : base(duration)
    {
        this.transform = transform;
        this.end = end;
        this.jumpPower = jumpPower;
        jumps = Math.Max(1, numJumps);
        SetTargetObject(transform);
    }

    /// <summary>Jumps from <paramref name="value"/> instead of the current position, and moves there at once.</summary>
    public JumpTween From(Vector3 value)
    {
        start = value;
        StartGiven();
        return this;
    }

    // A pulse would bring the hop back to its start; a jump has to land, so Flash travels linearly.
    private protected override float Progress(float fraction) =>
        EaseCurve == Ease.Flash ? Math.Clamp(fraction, 0f, 1f) : base.Progress(fraction);

    private protected override void ReadStart() => start = transform.Position;

    private protected override void Apply(float progress, int increments)
    {
        var shift = (end - start) * increments;
        var position = TweenMath.Lerp(start + shift, end + shift, progress);
        var phase = progress * jumps;
        var f = phase - MathF.Floor(phase);
        position.Y += jumpPower * 4f * f * (1f - f);
        transform.Position = position;
    }
}
