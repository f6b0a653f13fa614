using System.Numerics;

/// <summary>Points on a quadratic Bezier curve through repeated linear interpolation.</summary>
public static class Bezier
{
    public static Vector3 GetBezierPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = p0 + (p1 - p0) * t;
        var b = p1 + (p2 - p1) * t;
        return a + (b - a) * t;
    }

    public static Vector3 GetQuadraticPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) => GetBezierPoint(p0, p1, p2, t);
}
