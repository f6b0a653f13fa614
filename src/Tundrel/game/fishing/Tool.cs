using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// A tool in a worker's hands: hidden at scale 0 until a work state shows it, grown and shrunk by a
/// scale tween. Every new show, hide or upgrade first completes the tween before it.
/// </summary>
public abstract class Tool : Component
{
    private const float PUNCH = 0.3f;
    private const float PUNCH_DURATION = 0.4f;
    private const int PUNCH_VIBRATO = 15;

    public Ease easing = Ease.OutBack;
    public float duration = 0.25f;

    /// <summary>With the level, at creation and after every upgrade.</summary>
    public Hook<int> OnLevelUpgrade = new();

    /// <summary>With the visibility asked for, on every show or hide.</summary>
    public Hook<bool> OnActivation = new();

    private Tween? tween;

    public virtual void SetActive(bool state)
    {
        CompleteTween();
        OnActivation.Invoke(state);
        tween = Transform.TweenScale(state ? 1f : 0f, duration).SetEase(easing);
    }

    public virtual void OnUpgrade(int level)
    {
        CompleteTween();
        OnLevelUpgrade.Invoke(level);
        tween = Transform.TweenPunchScale(new Vector3(PUNCH), PUNCH_DURATION, PUNCH_VIBRATO, 1f).SetEase(Ease.OutQuad);
    }

    private void CompleteTween()
    {
        if (tween is { IsPlaying: true })
        {
            tween.Kill(complete: true);
        }
    }
}
