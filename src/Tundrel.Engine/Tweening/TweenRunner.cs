namespace Tundrel.Engine;

/// <summary>
/// Advances the tweens and delayed calls of one run, once per frame. Tweens with a target are also
/// chained per target, so killing the tweens of one object costs what it has, not what all have.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(64);
    private readonly Dictionary<object, (Tween First, Tween Last)> byTarget = new(ReferenceEqualityComparer.Instance);
    private long created;
    private bool anyKilled;

    /// <summary>Tweens held, killed ones included until the next advance sweeps them out.</summary>
    public int Count => tweens.Count;

    public void Add(Tween tween)
    {
        tween.Sequence = ++created;
        tweens.Add(tween);
    }

    /// <summary>Moves a tween from the chain of its old target to that of its new one.</summary>
    public void Retarget(Tween tween, object? target)
    {
        if (tween.Indexed)
        {
            Unlink(tween);
        }

        if (target != null && tween.IsActive)
        {
            Link(tween, target);
        }
    }

    public void Killed() => anyKilled = true;

    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made during this pass are appended past the count and first move next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.OwnerDestroyed)
            {
                tween.Kill();
                continue;
            }

            if (!tween.IsPlaying)
            {
                continue;
            }

            try
            {
                tween.Step(deltaTime, unscaledDeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, tween.Target);
                tween.Kill();
            }
        }

        if (anyKilled)
        {
            Sweep();
        }
    }

    /// <summary>
    /// Kills the tweens of the target, and of its transform for a scene object, in creation order;
    /// tweens that their callbacks make for the same target meanwhile are killed too.
    /// </summary>
    public int KillAll(object target, bool complete)
    {
        var killed = 0;
        var own = First(target);
        var ofTransform = target is SceneObject o ? First(o.Transform) : null;
        while (own != null || ofTransform != null)
        {
            var fromOwn = ofTransform == null || (own != null && own.Sequence < ofTransform.Sequence);
            var tween = fromOwn ? own! : ofTransform!;
            if (tween.IsActive)
            {
                tween.Kill(complete);
                killed++;
            }

            // Read the next only now: a callback may have chained a new tween after this one.
            if (fromOwn)
            {
                own = tween.NextOfTarget;
            }
            else
            {
                ofTransform = tween.NextOfTarget;
            }
        }

        return killed;
    }

    private void Sweep()
    {
        anyKilled = false;
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
            {
                tweens[kept++] = tween;
            }
            else if (tween.Indexed)
            {
                Unlink(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    private Tween? First(object target) => byTarget.TryGetValue(target, out var chain) ? chain.First : null;

    // Kept in creation order; a tween gets its target right after it is made, so this is nearly always the end.
    private void Link(Tween tween, object target)
    {
        tween.Indexed = true;
        if (!byTarget.TryGetValue(target, out var chain))
        {
            tween.PreviousOfTarget = null;
            tween.NextOfTarget = null;
            byTarget.Add(target, (tween, tween));
            return;
        }

        var after = chain.Last;
        while (after != null && after.Sequence > tween.Sequence)
        {
            after = after.PreviousOfTarget;
        }

        tween.PreviousOfTarget = after;
        tween.NextOfTarget = after == null ? chain.First : after.NextOfTarget;
        if (tween.NextOfTarget != null)
        {
            tween.NextOfTarget.PreviousOfTarget = tween;
        }

        if (after != null)
        {
            after.NextOfTarget = tween;
        }

        byTarget[target] = (after == null ? tween : chain.First, tween.NextOfTarget == null ? tween : chain.Last);
    }

    private void Unlink(Tween tween)
    {
        var target = tween.Target!;
        var (first, last) = byTarget[target];
        var previous = tween.PreviousOfTarget;
        var next = tween.NextOfTarget;
        if (previous != null)
        {
            previous.NextOfTarget = next;
        }

        if (next != null)
        {
            next.PreviousOfTarget = previous;
        }

        if (first == tween)
        {
            first = next!;
        }

        if (last == tween)
        {
            last = previous!;
        }

        if (first == null)
        {
            byTarget.Remove(target);
        }
        else
        {
            byTarget[target] = (first, last);
        }

        tween.PreviousOfTarget = null;
        tween.NextOfTarget = null;
        tween.Indexed = false;
    }
}
