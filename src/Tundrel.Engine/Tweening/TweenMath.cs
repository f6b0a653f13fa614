/*
 * Blends tween values and repeats a rotation by going through its axis and angle.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Interpolation written so that progress 0 and 1 give the end points exactly.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float p) => a * (1f - p) + b * p;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float p) => a * (1f - p) + b * p;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float p) => a * (1f - p) + b * p;

    /// <summary>The rotation <paramref name="delta"/> applied <paramref name="times"/> times.</summary>
    public static Quaternion Repeat(Quaternion delta, int times)
    {
        // Zero repeats need no axis, so this returns before any division.
        if (times == 0)
        {
            return Quaternion.Identity;
        }

        delta = Quaternion.Normalize(delta);
        // Rounding can leave W just past 1 even after normalizing, and Acos and Sqrt would then
        // give NaN.
        var w = Math.Clamp(delta.W, -1f, 1f);
        var angle = 2f * MathF.Acos(w);
        var sin = MathF.Sqrt(1f - w * w);
        if (sin < 1e-6f)
        {
            return Quaternion.Identity;
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sin;
        // A quarter turn repeated 3 times has angle π/2 and gives 3π/2 about the same axis.
        return Quaternion.CreateFromAxisAngle(axis, angle * times);
    }
}
