using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A tween of a 2D vector read from a getter and written through a setter (UI positions and sizes).</summary>
public sealed class Vector2Tween : Tween
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private Vector2 start;
    private readonly Vector2 end;

    internal Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and writes it at once.</summary>
    public Vector2Tween From(Vector2 value)
    {
        start = value;
        StartGiven();
        return this;
    }

    private protected override void ReadStart() => start = getter();

    private protected override void Apply(float progress, int increments)
    {
        var shift = (end - start) * increments;
        setter(TweenMath.Lerp(start + shift, end + shift, progress));
    }
}
