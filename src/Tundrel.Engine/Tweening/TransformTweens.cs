using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Tweens of a transform; each has the transform as target and stops quietly when its object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>World position to <paramref name="end"/>.</summary>
    public static Vector3Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        new(transform, TransformChannel.Position, end, duration);

    public static Vector3Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        new(transform, TransformChannel.LocalPosition, end, duration);

    /// <summary>Local scale to <paramref name="end"/>.</summary>
    public static Vector3Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        new(transform, TransformChannel.LocalScale, end, duration);

    /// <summary>Local scale to <paramref name="end"/> on every axis.</summary>
    public static Vector3Tween TweenScale(this Transform transform, float end, float duration) =>
        new(transform, TransformChannel.LocalScale, new Vector3(end), duration);

    /// <summary>
    /// A springy punch of the local scale by up to <paramref name="punch"/>, with
    /// <paramref name="vibrato"/> swings; <paramref name="elasticity"/> (0 to 1) is how far the
    /// swings go back past the start. It ends exactly at the scale it started from.
    /// </summary>
    public static PunchTween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(transform, punch, duration, vibrato, elasticity);

    /// <summary><paramref name="numJumps"/> hops of height <paramref name="jumpPower"/> ending exactly at world position <paramref name="end"/>.</summary>
    public static JumpTween TweenJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        new(transform, end, jumpPower, numJumps, duration);

    /// <summary>World rotation to <paramref name="end"/>.</summary>
    public static RotationTween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        new(transform, end, duration);
}
