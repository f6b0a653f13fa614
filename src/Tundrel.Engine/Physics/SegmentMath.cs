using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Closest points between segments, points and boxes.</summary>
internal static class SegmentMath
{
    private const float Tiny = 1e-12f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSq = ab.LengthSquared();
        if (lengthSq < Tiny)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;

        if (a < Tiny && e < Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a < Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f; // parallel: any s
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The parameter t in 0..1 of the point of segment <paramref name="start"/> + t * <paramref name="delta"/>
    /// nearest to the box of half extents <paramref name="half"/> around the origin.
    /// </summary>
    public static float SegmentBoxParameter(Vector3 start, Vector3 delta, Vector3 half)
    {
        if (delta.LengthSquared() < Tiny)
        {
            return 0f;
        }

        // The squared distance to a box is convex along a line, so its slope only rises: bisect on the slope.
        if (Slope(start, delta, half, 0f) >= 0f)
        {
            return 0f;
        }

        if (Slope(start, delta, half, 1f) <= 0f)
        {
            return 1f;
        }

        var lo = 0f;
        var hi = 1f;
        for (var i = 0; i < 24; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Slope(start, delta, half, mid) < 0f)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return (lo + hi) * 0.5f;
    }

    public static Vector3 ClampToBox(Vector3 point, Vector3 half) => Vector3.Clamp(point, -half, half);

    private static float Slope(Vector3 start, Vector3 delta, Vector3 half, float t)
    {
        var p = start + delta * t;
        return Vector3.Dot(p - ClampToBox(p, half), delta);
    }
}
