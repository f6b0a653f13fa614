/*
 * Moves a Vector3 from a start to a fixed end, either on one channel of a transform or through a
 * getter and setter. The constructor used decides which: a null transform means the delegates are
 * set, and both overrides branch on that. The start comes from ReadStart or from From, and Apply
 * works out each value from start and end, not from the last value written.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A tween of a 3D vector: a transform's position, local position or scale, or any getter and setter.</summary>
public sealed class Vector3Tween : Tween
{
    private readonly Transform? transform;
    private readonly TransformChannel channel;
    private readonly Func<Vector3>? getter;
    private readonly Action<Vector3>? setter;
    private Vector3 start;
    private readonly Vector3 end;

    internal Vector3Tween(Transform transform, TransformChannel channel, Vector3 end, float duration) : base(duration)
    {
        this.transform = transform;
        this.channel = channel;
        this.end = end;
        // Makes the transform the target, so KillAll finds this tween without a SetTarget call.
        SetTargetObject(transform);
    }

    internal Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and writes it at once.</summary>
    public Vector3Tween From(Vector3 value)
    {
        // Set before StartGiven, because Apply computes from start.
        start = value;
        StartGiven();
        return this;
    }

    private protected override void ReadStart()
    {
        if (transform == null)
        {
            start = getter!();
            return;
        }

        start = channel switch
        {
            TransformChannel.Position => transform.Position,
            TransformChannel.LocalPosition => transform.LocalPosition,
            _ => transform.LocalScale,
        };
    }

    private protected override void Apply(float progress, int increments)
    {
        // Each increment moves both ends by the whole distance: from 2 to 5 with 2 increments the
        // shift is 6, so the loop runs from 8 to 11.
        var shift = (end - start) * increments;
        var value = TweenMath.Lerp(start + shift, end + shift, progress);
        if (transform == null)
        {
            setter!(value);
            return;
        }

        switch (channel)
        {
            case TransformChannel.Position:
                transform.Position = value;
                break;
            case TransformChannel.LocalPosition:
                transform.LocalPosition = value;
                break;
            // Matches the fallback in ReadStart; a new channel needs a case in both, or it would
            // read or write the scale.
            default:
                transform.LocalScale = value;
                break;
        }
    }
}
