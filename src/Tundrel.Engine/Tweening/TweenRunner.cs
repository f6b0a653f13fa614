namespace Tundrel.Engine;

/// <summary>Advances the tweens and delayed calls of one run, once per frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(64);
    private bool anyKilled;

    /// <summary>Tweens held, killed ones included until the next advance sweeps them out.</summary>
    public int Count => tweens.Count;

    public void Add(Tween tween) => tweens.Add(tween);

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

    public int KillAll(object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Matches(target))
            {
                tween.Kill(complete);
                killed++;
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
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
