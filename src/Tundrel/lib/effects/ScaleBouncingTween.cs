using System.Numerics;
using Tundrel.Engine;

/// <summary>A short springy punch of its object's scale, ending at the scale it started from.</summary>
public class ScaleBouncingTween : Component
{
    public bool playOnAwake;
    public float startDelay;

    /// <summary>The largest change of scale.</summary>
    public Vector3 endValue;

    public float duration;

    /// <summary>Oscillations of the punch.</summary>
    public int vibrato = 10;

    /// <summary>How far the punch swings back past the start, 0 to 1.</summary>
    public float elasticity;

    public Ease easing;

    private Tween? tween;

    /// <summary>(Re)starts the punch; a playing one completes first, so repeated punches never drift.</summary>
    public void DOBouncy()
    {
        DOKill();
        tween = Transform.TweenPunchScale(endValue, duration, vibrato, elasticity)
            .SetEase(easing)
            .SetDelay(startDelay);
    }

    /// <summary>Stops a playing punch at its end, the scale it started from.</summary>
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
