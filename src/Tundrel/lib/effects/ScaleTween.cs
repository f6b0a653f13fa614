using System.Numerics;
using Tundrel.Engine;

/// <summary>Scales its object from one scale to another, with loops; started when it starts or through <see cref="DOBouncy"/>.</summary>
public class ScaleTween : Component
{
    public Ease easing;
    public float duration;
    public float startDelay;
    public Vector3 fromValue;
    public Vector3 endValue;

    /// <summary>Loops in all; -1 repeats for ever.</summary>
    public int loopCount;

    public LoopType loopType;
    public bool playOnAwake;

    private Tween? tween;

    /// <summary>(Re)starts the tween from <see cref="fromValue"/>; a playing one completes first.</summary>
    public void DOBouncy()
    {
        DOKill();
        tween = Transform.TweenScale(endValue, duration)
            .SetEase(easing)
            .SetLoops(loopCount, loopType)
            .SetDelay(startDelay)
            .From(fromValue);
    }

    /// <summary>Stops a playing tween at its end.</summary>
    public void DOKill()
    {
        if (tween is { IsPlaying: true })
        {
            tween.Kill(complete: true);
        }
    }

    protected override void OnStart()
    {
        if (playOnAwake)
        {
            DOBouncy();
        }
    }
}
