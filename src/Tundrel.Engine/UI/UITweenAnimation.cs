using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A show-and-hide animation of a UI element, set up once and played either way: forwards fades
/// <see cref="Group"/> in, slides <see cref="Rect"/> home from <see cref="Offset"/> and scales it up
/// from <see cref="FromScale"/>; backwards retraces the same curve from wherever it is. While fully
/// hidden, <see cref="Content"/> is switched off, so its buttons and keys rest. Runs on real time,
/// so a paused game still opens its screens. Animations listed in <see cref="With"/> play along.
/// </summary>
public sealed class UITweenAnimation : Component
{
    private FloatTween? tween;
    private Vector2 home;
    private bool homeKnown;

    // Which way it was last asked to play: showing the content must not hide it again on the way,
    // even when switching the content on wakes this component and it applies its hidden start.
    private bool showing;

    public UIGroup? Group { get; set; }
    public UIRect? Rect { get; set; }

    /// <summary>Where the rectangle starts from, relative to its place, in canvas units.</summary>
    public Vector2 Offset { get; set; }

    public float FromScale { get; set; } = 1f;
    public float Duration { get; set; } = 0.35f;
    public Ease Ease { get; set; } = Ease.OutCubic;
    public SceneObject? Content { get; set; }
    public UITweenAnimation[] With { get; set; } = [];

    /// <summary>0 hidden, 1 shown; may overshoot in between with an overshooting curve.</summary>
    public float Progress { get; private set; }

    /// <summary>
    /// Invoked each time it starts to show, also when that turns back a hiding not yet over, in
    /// which case <see cref="Content"/> was never switched off and woke nothing.
    /// </summary>
    public Hook OnShow { get; } = new();

    public void PlayForward()
    {
        showing = true;
        if (Content.IsAlive() && !Content!.ActiveSelf)
        {
            Content.SetActive(true);
        }

        if (tween is not { IsActive: true })
        {
            tween = Tween.Float(0f, 1f, Duration, Apply)
                .SetEase(Ease)
                .SetRealTime()
                .SetAutoKill(false)
                .SetTarget(this);
        }
        else
        {
            tween.PlayForward();
        }

        foreach (var other in With)
        {
            other.PlayForward();
        }

        OnShow.Invoke();
    }

    public void PlayBackwards()
    {
        showing = false;
        tween?.PlayBackwards();
        if (tween is not { IsActive: true })
        {
            Apply(0f);
        }

        foreach (var other in With)
        {
            other.PlayBackwards();
        }
    }

    /// <summary>Starts hidden.</summary>
    protected internal override void OnCreate() => Apply(0f);

    private void Apply(float progress)
    {
        Progress = progress;
        if (Group.IsAlive())
        {
            Group!.Opacity = progress;
        }

        if (Rect.IsAlive())
        {
            if (!homeKnown)
            {
                home = Rect!.AnchoredPosition;
                homeKnown = true;
            }

            Rect!.AnchoredPosition = home + Offset * (1f - progress);
            var scale = FromScale + (1f - FromScale) * progress;
            Rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        // Only on the way back: an overshooting curve dips below 0 on its way in too.
        if (progress <= 0f && !showing && Content.IsAlive() && Content!.ActiveSelf)
        {
            Content.SetActive(false);
        }
    }
}
