using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Tweens of UI elements; each stops quietly when its element is destroyed.</summary>
public static class UITweens
{
    public static FloatTween TweenOpacity(this UIVisual visual, float end, float duration) => Tween.Opacity(visual, end, duration);

    public static FloatTween TweenOpacity(this UIGroup group, float end, float duration) => Tween.Opacity(group, end, duration);

    /// <summary>Moves the element to an anchored position, in canvas units.</summary>
    public static Vector2Tween TweenAnchoredPosition(this UIRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).SetTarget(rect);

    /// <summary>Scales the element about its pivot.</summary>
    public static Vector3Tween TweenScale(this UIRect rect, float end, float duration) => rect.Transform.TweenScale(end, duration);
}
