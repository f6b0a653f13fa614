using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// One running animation of a value over time, advanced once per frame after the routines.
/// A new tween starts playing at once; settings (see <see cref="TweenSettings"/>) are meant to
/// be chained right after it is made. Start values are read when the delay is over, unless given
/// with <c>From</c>. By default a tween is killed when it completes; see
/// <see cref="TweenSettings.SetAutoKill{T}"/> to keep it for replaying. A tween whose target
/// scene object is destroyed stops quietly, without completing. Callbacks may create and kill
/// tweens freely; a tween made inside a callback first moves on the next frame.
/// </summary>
public abstract class Tween
{
    private readonly TweenRunner runner;
    private int loop;
    private float local;
    private float delayLeft;
    private bool startRead; // start values known: read, or given with From
    private bool moving; // past the delay
    private bool backwards;
    private bool paused;
    private bool atEnd;
    private int epoch; // bumped by every control call, so a step can tell that a callback took over
    private float delaySetting;
    private SceneObject? owner; // the scene object whose destruction stops the tween
    private int ownerLife; // a recycled owner lives again, but the tweens of its last life stay stopped

    // Settings, written by TweenSettings.
    internal Ease EaseCurve = Ease.OutQuad;
    internal int LoopCount = 1;
    internal LoopType Loops;
    internal bool RealTime;
    internal bool AutoKill = true;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    // The runner's chain of tweens with the same target, in creation order.
    internal long Sequence;
    internal Tween? PreviousOfTarget;
    internal Tween? NextOfTarget;
    internal bool Indexed;

    private protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        runner = Runtime.Current.Tweens;
        runner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>Seconds played, over all loops, not counting the delay.</summary>
    public float Elapsed => loop * Duration + local;

    public object? Target { get; private set; }

    /// <summary>Not killed (a completed tween is killed unless auto-kill was turned off).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Moving (or waiting out its delay): active, not paused, and not at the end it plays towards.</summary>
    public bool IsPlaying => IsActive && !paused && !atEnd;

    /// <summary>Reached its end playing forwards (or through <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    public bool IsBackwards => backwards;

    /// <summary>Kills every tween of <paramref name="target"/> (a scene object also matches tweens of its transform); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) => Runtime.Current.Tweens.KillAll(target, complete);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> on every step.</summary>
    public static FloatTween Float(float from, float to, float duration, Action<float> onUpdate) =>
        new(from, to, duration, onUpdate);

    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration);

    public static Vector2Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration);

    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration);

    /// <summary>Fades <paramref name="target"/> to <paramref name="end"/>; the target is the tween's target.</summary>
    public static FloatTween Opacity(IFadable target, float end, float duration)
    {
        var tween = new FloatTween(() => target.Opacity, value => target.Opacity = value, end, duration);
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> of game time, or real time.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool realTime = false) =>
        new DelayedCallTween(callback).SetDelay(seconds).SetRealTime(realTime);

    /// <summary>Jumps to the end (of the last loop, or of this loop when looping for ever) and fires on-complete.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        moving = true;
        if (!startRead)
        {
            StartValues();
        }

        if (LoopCount >= 0)
        {
            loop = LoopCount - 1;
        }

        local = Duration;
        backwards = false;
        epoch++;
        IsComplete = true; // before the callbacks, so a callback completing again does nothing
        atEnd = true;
        ApplyCurrent();
        var mine = epoch;
        UpdateCallback?.Invoke();
        if (mine == epoch)
        {
            FireComplete();
        }
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end and fires on-complete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (!IsActive)
            {
                return;
            }
        }

        IsActive = false;
        epoch++;
        UpdateCallback = null;
        CompleteCallback = null;
        runner.Killed();
    }

    public void Pause() => paused = true;

    /// <summary>Resumes in the direction it was playing.</summary>
    public void Play() => paused = false;

    public void PlayForward()
    {
        if (!IsActive)
        {
            return;
        }

        paused = false;
        if (backwards)
        {
            backwards = false;
            atEnd = IsComplete;
            epoch++;
        }
    }

    /// <summary>Plays back towards the start, where it stops (paused at the start, not complete).</summary>
    public void PlayBackwards()
    {
        if (!IsActive)
        {
            return;
        }

        paused = false;
        if (!backwards)
        {
            backwards = true;
            IsComplete = false;
            atEnd = !moving || (loop == 0 && local <= 0f);
            epoch++;
        }
    }

    /// <summary>Back to the start value (read earlier, or given), delay and loops included, playing forwards.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        loop = 0;
        local = 0f;
        delayLeft = delaySetting;
        moving = false;
        backwards = false;
        paused = false;
        atEnd = false;
        IsComplete = false;
        epoch++;
        if (startRead)
        {
            ApplyAt(0, 0f);
        }
    }

    internal void SetDelaySeconds(float seconds)
    {
        delaySetting = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (!moving)
        {
            delayLeft = delaySetting;
        }
    }

    internal void SetTargetObject(object? target)
    {
        runner.Retarget(this, target);
        Target = target;
        owner = target switch
        {
            Transform t => t.SceneObject,
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        ownerLife = owner?.Life ?? 0;
    }

    internal bool OwnerDestroyed => owner != null && (!owner.IsAlive() || owner.Life != ownerLife);

    /// <summary>Marks the start values as given, so they are not read when the delay ends.</summary>
    private protected void StartGiven()
    {
        startRead = true;
        ApplyAt(0, 0f);
    }

    /// <summary>Reads the start values from the animated object.</summary>
    private protected abstract void ReadStart();

    /// <summary>Writes the value at eased progress <paramref name="progress"/>, shifted by <paramref name="increments"/> whole changes.</summary>
    private protected abstract void Apply(float progress, int increments);

    /// <summary>Eased progress at a fraction of a loop.</summary>
    private protected virtual float Progress(float fraction) => EaseCurves.Evaluate(EaseCurve, fraction);

    /// <summary>One frame of a playing tween.</summary>
    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        var dt = RealTime ? unscaledDeltaTime : deltaTime;
        if (!(dt > 0f))
        {
            return;
        }

        if (!backwards && delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }

            dt = -delayLeft;
            delayLeft = 0f;
        }

        moving = true;
        if (!startRead)
        {
            StartValues();
        }

        var reachedEnd = backwards ? MoveBackward(dt) : MoveForward(dt);
        ApplyCurrent();
        var mine = epoch;
        UpdateCallback?.Invoke();
        if (mine != epoch || !reachedEnd)
        {
            return;
        }

        if (backwards)
        {
            atEnd = true;
        }
        else
        {
            Finish();
        }
    }

    private void StartValues()
    {
        startRead = true;
        ReadStart();
    }

    private void Finish()
    {
        IsComplete = true;
        atEnd = true;
        FireComplete();
    }

    private void FireComplete()
    {
        var mine = epoch;
        CompleteCallback?.Invoke();
        if (mine == epoch && AutoKill)
        {
            Kill();
        }
    }

    private bool MoveForward(float dt)
    {
        if (Duration <= 0f)
        {
            if (LoopCount >= 0)
            {
                loop = LoopCount - 1;
            }

            return true;
        }

        local += dt;
        if (local < Duration)
        {
            return false;
        }

        var crossed = (int)MathF.Min(MathF.Floor(local / Duration), int.MaxValue / 2f);
        if (LoopCount >= 0 && (long)loop + crossed >= LoopCount)
        {
            loop = LoopCount - 1;
            local = Duration;
            return true;
        }

        loop += crossed;
        local = Math.Clamp(local - crossed * Duration, 0f, Duration);
        return false;
    }

    private bool MoveBackward(float dt)
    {
        local -= dt;
        if (local > 0f)
        {
            return false;
        }

        if (loop == 0 || Duration <= 0f)
        {
            loop = 0;
            local = 0f;
            return true;
        }

        var crossed = (int)MathF.Min(MathF.Ceiling(-local / Duration), int.MaxValue / 2f);
        if (crossed > loop)
        {
            loop = 0;
            local = 0f;
            return true;
        }

        loop -= crossed;
        local = Math.Clamp(local + crossed * Duration, 0f, Duration);
        return false;
    }

    private void ApplyCurrent()
    {
        var fraction = Duration > 0f ? local / Duration : backwards ? 0f : 1f;
        ApplyAt(loop, fraction);
    }

    private void ApplyAt(int loopIndex, float fraction)
    {
        var reversed = Loops == LoopType.Yoyo && (loopIndex & 1) == 1;
        var progress = Progress(reversed ? 1f - fraction : fraction);
        Apply(progress, Loops == LoopType.Incremental ? loopIndex : 0);
    }
}
