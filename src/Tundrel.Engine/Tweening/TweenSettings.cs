namespace Tundrel.Engine;

/// <summary>
/// Fluent settings of a tween. Each returns the tween with its own type, so settings chain
/// in any order with the typed <c>From</c> of the concrete tweens.
/// </summary>
public static class TweenSettings
{
    /// <summary>The curve of every loop; OutQuad unless set.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseCurve = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; start values are read when it is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelaySeconds(seconds);
        return tween;
    }

    /// <summary>Number of loops in all (-1 or any negative count: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.LoopCount = count < 0 ? -1 : Math.Max(1, count);
        tween.Loops = type;
        return tween;
    }

    /// <summary>Advance on real time, so the tween runs even at time scale 0.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.RealTime = realTime;
        return tween;
    }

    /// <summary>Keep a completed tween (instead of killing it) so it can be played backwards or restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called once each time the tween reaches its end playing forwards; never after a kill.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>
    /// What <see cref="Tween.KillAll"/> matches. A scene object, a transform or a component as
    /// target also stops the tween quietly once its scene object is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }
}
