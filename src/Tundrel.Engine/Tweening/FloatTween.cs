namespace Tundrel.Engine;

/// <summary>A tween of one float, read from a getter or given, written through a setter.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float>? getter;
    private readonly Action<float> setter;
    private float start;
    private readonly float end;

    internal FloatTween(float from, float to, float duration, Action<float> setter) : base(duration)
    {
        this.setter = setter;
        start = from;
        end = to;
    }

    internal FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and writes it at once.</summary>
    public FloatTween From(float value)
    {
        start = value;
        StartGiven();
        return this;
    }

    private protected override void ReadStart()
    {
        if (getter != null)
        {
            start = getter();
        }
    }

    private protected override void Apply(float progress, int increments)
    {
        var shift = (end - start) * increments;
        setter(TweenMath.Lerp(start + shift, end + shift, progress));
    }
}
