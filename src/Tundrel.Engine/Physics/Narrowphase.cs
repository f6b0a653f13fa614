/*
 * Decides whether two placed shapes touch, and how to push them apart. A round shape is a core
 * segment with a radius, a sphere when both ends coincide, so round cases reduce to the closest
 * points of a segment and another segment or a box. Overlaps answers yes or no, while Penetrate
 * also gives normal, depth and contact point; both pick a routine by the kinds of the two shapes.
 * Box against box goes to BoxBox. The methods keep no state between calls.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Exact overlap and penetration between two placed shapes.</summary>
internal static class Narrowphase
{
    /// <summary>True when the shapes overlap or touch.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBox.Penetrate(a, b, 0f, out _, out _);
        }

        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            SegmentMath.ClosestPoints(a.A, a.B, b.A, b.B, out var ca, out var cb);
            // Compared as squares to avoid a square root; equality counts, so shapes that just
            // touch overlap.
            var reach = a.Radius + b.Radius;
            return Vector3.DistanceSquared(ca, cb) <= reach * reach;
        }

        return a.Kind == ShapeKind.Round ? RoundBoxDistanceSq(a, b) <= a.Radius * a.Radius
            : RoundBoxDistanceSq(b, a) <= b.Radius * b.Radius;
    }

    /// <summary>
    /// How far <paramref name="a"/> sinks into <paramref name="b"/>: <paramref name="normal"/> points from b towards a
    /// (the way to push a out), <paramref name="depth"/> is negative when they are apart by up to <paramref name="skin"/>,
    /// <paramref name="point"/> lies where they touch. False when they are further apart.
    /// </summary>
    public static bool Penetrate(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            if (!BoxBox.Penetrate(a, b, skin, out normal, out depth))
            {
                point = default;
                return false;
            }

            point = BoxBox.ContactPoint(a, b, normal, skin + 1e-3f);
            return true;
        }

        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            return RoundRound(a, b, skin, out normal, out depth, out point);
        }

        if (a.Kind == ShapeKind.Round)
        {
            return RoundBox(a, b, skin, out normal, out depth, out point);
        }

        var found = RoundBox(b, a, skin, out normal, out depth, out point);
        // RoundBox reports the way from the box to the round shape. Here a is the box, so the
        // normal is turned to point from b towards a again.
        normal = -normal;
        return found;
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, float skin, out Vector3 normal, out float depth, out Vector3 point)
    {
        SegmentMath.ClosestPoints(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var apart = ca - cb;
        var distance = apart.Length();
        // Radii of 0.5 and 0.5 with cores 0.8 apart give a depth of 0.2; cores 1.1 apart give
        // -0.1, which still counts if skin is at least 0.1.
        depth = a.Radius + b.Radius - distance;
        if (depth < -skin)
        {
            normal = default;
            point = default;
            return false;
        }

        normal = distance > 1e-6f ? apart / distance : Vector3.UnitY; // same centre: push up
        // Halfway between the two surfaces: in the 0.2 deep case this is 0.5 - 0.1 = 0.4 from b's
        // core.
        point = cb + normal * (b.Radius - depth * 0.5f);
        return true;
    }

    /// <summary>
    /// Works in the box's own space, where the box is centred on the origin and aligned with the
    /// axes. If the core stays outside, the normal follows the shortest gap between core and box;
    /// if it enters, that gap is zero and gives no direction, so a face is chosen instead.
    /// </summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, float skin, out Vector3 normal, out float depth, out Vector3 point)
    {
        var half = box.HalfExtents;
        var start = box.ToLocal(round.A);
        var delta = box.ToLocal(round.B) - start;
        // The point of the core nearest to the box, and below it q, the point of the box nearest
        // to that.
        var p = start + delta * SegmentMath.SegmentBoxParameter(start, delta, half);
        var q = SegmentMath.ClampToBox(p, half);
        var outside = p - q;
        var distanceSq = outside.LengthSquared();

        if (distanceSq > 1e-12f)
        {
            var distance = MathF.Sqrt(distanceSq);
            depth = round.Radius - distance;
            if (depth < -skin)
            {
                normal = default;
                point = default;
                return false;
            }

            normal = Vector3.Transform(outside / distance, box.Rotation);
            point = box.ToWorld(q);
            return true;
        }

        // The core runs through the box: push out through the face nearest to its middle.
        if (delta.LengthSquared() > 1e-12f)
        {
            // Many points of a core inside the box are equally near to it, so the one closest to
            // the box centre is preferred. If that one is not inside, the earlier point stays.
            var nearCentre = start + delta * Math.Clamp(-Vector3.Dot(start, delta) / delta.LengthSquared(), 0f, 1f);
            if (SegmentMath.ClampToBox(nearCentre, half) == nearCentre)
            {
                p = nearCentre;
            }
        }

        // Distance from p to the nearer face on each axis; the smallest gap wins, with ties going
        // to X, then Y.
        var gap = half - Vector3.Abs(p);
        var axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        // Zero counts as positive, so a point in the exact middle still gets a usable normal.
        var side = (axis == 0 ? p.X : axis == 1 ? p.Y : p.Z) >= 0f ? 1f : -1f;
        var localNormal = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var face = axis == 0 ? new Vector3(side * half.X, p.Y, p.Z)
            : axis == 1 ? new Vector3(p.X, side * half.Y, p.Z)
            : new Vector3(p.X, p.Y, side * half.Z);
        // The core has to travel to the face and then a full radius beyond it: a gap of 0.2 and a
        // radius of 0.5 give 0.7.
        depth = round.Radius + (axis == 0 ? gap.X : axis == 1 ? gap.Y : gap.Z);
        normal = Vector3.Transform(localNormal * side, box.Rotation);
        point = box.ToWorld(face);
        return true;
    }

    /// <summary>
    /// Squared distance from the core to the box, leaving the radius to the caller; it is 0 when
    /// the core enters the box.
    /// </summary>
    private static float RoundBoxDistanceSq(in WorldShape round, in WorldShape box)
    {
        var start = box.ToLocal(round.A);
        var delta = box.ToLocal(round.B) - start;
        var p = start + delta * SegmentMath.SegmentBoxParameter(start, delta, box.HalfExtents);
        return (p - SegmentMath.ClampToBox(p, box.HalfExtents)).LengthSquared();
    }
}
