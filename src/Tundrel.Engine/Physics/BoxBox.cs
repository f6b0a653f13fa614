using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Oriented box against oriented box by separating axes.</summary>
internal static class BoxBox
{
    /// <summary>
    /// Finds the axis of least overlap. <paramref name="normal"/> points from <paramref name="b"/> towards
    /// <paramref name="a"/>; <paramref name="depth"/> is negative when the boxes are apart by up to <paramref name="skin"/>.
    /// </summary>
    public static bool Penetrate(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth)
    {
        var delta = a.Center - b.Center;
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        depth = 0f;

        if (!Axis(a, b, a.AxisX, delta, skin, face: true, ref best, ref normal, ref depth) ||
            !Axis(a, b, a.AxisY, delta, skin, face: true, ref best, ref normal, ref depth) ||
            !Axis(a, b, a.AxisZ, delta, skin, face: true, ref best, ref normal, ref depth) ||
            !Axis(a, b, b.AxisX, delta, skin, face: true, ref best, ref normal, ref depth) ||
            !Axis(a, b, b.AxisY, delta, skin, face: true, ref best, ref normal, ref depth) ||
            !Axis(a, b, b.AxisZ, delta, skin, face: true, ref best, ref normal, ref depth))
        {
            return false;
        }

        for (var i = 0; i < 3; i++)
        {
            var edgeA = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            for (var j = 0; j < 3; j++)
            {
                var edgeB = j == 0 ? b.AxisX : j == 1 ? b.AxisY : b.AxisZ;
                var cross = Vector3.Cross(edgeA, edgeB);
                var lengthSq = cross.LengthSquared();
                if (lengthSq < 1e-10f)
                {
                    continue; // parallel edges: covered by the face axes
                }

                if (!Axis(a, b, cross / MathF.Sqrt(lengthSq), delta, skin, face: false, ref best, ref normal, ref depth))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Where two overlapping boxes touch: the mean of the corners of each that lie in the other.</summary>
    public static Vector3 ContactPoint(in WorldShape a, in WorldShape b, Vector3 normal, float tolerance)
    {
        var sum = Vector3.Zero;
        var count = 0;
        AddCornersInside(a, b, tolerance, ref sum, ref count);
        AddCornersInside(b, a, tolerance, ref sum, ref count);
        if (count > 0)
        {
            return sum / count;
        }

        // Edge across edge: halfway between the two boxes' nearest faces along the normal.
        var onA = a.Center - normal * a.ExtentAlong(normal);
        var onB = b.Center + normal * b.ExtentAlong(normal);
        return (onA + onB) * 0.5f;
    }

    private static bool Axis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 delta, float skin, bool face,
        ref float best, ref Vector3 normal, ref float depth)
    {
        var distance = Vector3.Dot(delta, axis);
        var overlap = a.ExtentAlong(axis) + b.ExtentAlong(axis) - MathF.Abs(distance);
        if (overlap < -skin)
        {
            return false;
        }

        // Prefer faces: an edge axis wins only when clearly shallower, or resting boxes would jitter.
        var score = face ? overlap : overlap * 1.05f + 1e-4f;
        if (score < best)
        {
            best = score;
            depth = overlap;
            normal = distance >= 0f ? axis : -axis;
        }

        return true;
    }

    private static void AddCornersInside(in WorldShape corners, in WorldShape box, float tolerance, ref Vector3 sum, ref int count)
    {
        var limit = box.HalfExtents + new Vector3(tolerance);
        var h = corners.HalfExtents;
        for (var i = 0; i < 8; i++)
        {
            var corner = corners.Center +
                         corners.AxisX * ((i & 1) == 0 ? -h.X : h.X) +
                         corners.AxisY * ((i & 2) == 0 ? -h.Y : h.Y) +
                         corners.AxisZ * ((i & 4) == 0 ? -h.Z : h.Z);
            var local = Vector3.Abs(box.ToLocal(corner));
            if (local.X <= limit.X && local.Y <= limit.Y && local.Z <= limit.Z)
            {
                sum += corner;
                count++;
            }
        }
    }
}
