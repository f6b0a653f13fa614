/*
 * Finds where a ray first enters a box or a round shape, with the surface normal there. Cast picks
 * the routine by kind and applies the range limit to the result. Boxes are solved by intersecting
 * three slabs in the box's own space; round shapes by taking the nearest hit among end spheres and
 * tube. Distance and normal are passed by reference through these helpers, and each sphere or tube
 * test replaces them only with a nearer hit. The round formulas need a direction of unit length.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Ray against one placed shape. A ray that starts inside a shape does not hit it, so a ray cast
/// from within a large trigger zone still finds what lies beyond.
/// </summary>
internal static class RayShapes
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        // Starts at infinity so that the first part hit is accepted; the caller's limit is applied
        // only at the end.
        distance = float.PositiveInfinity;
        normal = default;
        var hit = shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, ref distance, ref normal)
            : Round(shape, origin, direction, ref distance, ref normal);
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        // For a unit rotation the conjugate is the inverse. Rotation keeps lengths, so distances
        // found in local space hold in the world too.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        var local = Vector3.Abs(o);
        // Starting on the surface counts as inside.
        if (local.X <= h.X && local.Y <= h.Y && local.Z <= h.Z)
        {
            return false;
        }

        // The ray is in the box from the latest slab entry to the earliest slab exit. If near
        // passes far, the three stretches share no point; a negative near means the entry lies
        // behind the origin.
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var entry = Vector3.Zero;
        if (!Slab(o.X, d.X, h.X, Vector3.UnitX, ref near, ref far, ref entry) ||
            !Slab(o.Y, d.Y, h.Y, Vector3.UnitY, ref near, ref far, ref entry) ||
            !Slab(o.Z, d.Z, h.Z, Vector3.UnitZ, ref near, ref far, ref entry) ||
            near > far || near < 0f)
        {
            return false;
        }

        distance = near;
        normal = Vector3.Transform(entry, box.Rotation);
        return true;
    }

    private static bool Slab(float origin, float direction, float half, Vector3 axis,
        ref float near, ref float far, ref Vector3 entry)
    {
        // A ray parallel to the slab never crosses its faces, so it is within the slab throughout
        // or misses the box.
        if (MathF.Abs(direction) < 1e-12f)
        {
            return MathF.Abs(origin) <= half;
        }

        // Origin -3, direction 1 and half 1 give 2 and 4: entry at 2 through the low face. A
        // negative direction reverses the two, and the swap then picks the high face.
        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        var face = -axis; // entering through the low face
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            face = axis;
        }

        if (t1 > near)
        {
            near = t1;
            entry = face;
        }

        far = MathF.Min(far, t2);
        return true;
    }

    private static bool Round(in WorldShape round, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var r = round.Radius;
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestOnSegment(round.A, round.B, origin)) <= r * r)
        {
            return false;
        }

        // Start the ray just short of the shape: the quadratics below lose precision far from it.
        var reach = Vector3.Distance(round.A, round.B) * 0.5f + r;
        // Along the ray no part of the shape lies before the centre's distance less reach. Ends 2
        // apart, radius 0.5 and a centre 100 ahead give a reach of 1.5 and a skip of 98.5. The
        // skip is 0 when the shape is near or behind.
        var skipped = MathF.Max(0f, Vector3.Dot(round.Center - origin, direction) - reach);
        var start = origin + direction * skipped;

        // A capsule is two end spheres and the tube between them; the ray enters the nearest of the three.
        var hit = Sphere(round.A, r, start, direction, ref distance, ref normal);
        if (round.A != round.B)
        {
            // The non-short-circuit or matters: each part must be tested, since a later one may be
            // nearer.
            hit |= Sphere(round.B, r, start, direction, ref distance, ref normal);
            hit |= Tube(round.A, round.B, r, start, direction, ref distance, ref normal);
        }

        // Back to the distance from the real origin; after a miss it stays infinite.
        distance += skipped;
        return hit;
    }

    private static bool Sphere(Vector3 centre, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var oc = origin - centre;
        var b = Vector3.Dot(oc, direction);
        // Squared radius less the squared distance from the centre to the ray's line; negative
        // means the line passes by. Radius 1, centre 5 ahead and 0.6 to the side give 1 - 0.36 =
        // 0.64, so t = 5 - 0.8 = 4.2.
        var h = radius * radius - (oc - direction * b).LengthSquared();
        if (h < 0f)
        {
            return false;
        }

        var t = -b - MathF.Sqrt(h);
        if (t < 0f || t >= distance)
        {
            return false;
        }

        distance = t;
        normal = Vector3.Normalize(origin + direction * t - centre);
        return true;
    }

    /// <summary>
    /// Solves the quadratic for an endless cylinder around the axis, scaled by the squared axis
    /// length so the axis needs no normalising. Axis (0,0,0) to (0,2,0), radius 0.5, origin
    /// (-3,1,0) and direction X give k2 = 4, k1 = -12, k0 = 35 and h = 4, so t = (12 - 2) / 4 =
    /// 2.5.
    /// </summary>
    private static bool Tube(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var axis = b - a;
        var oa = origin - a;
        var axisSq = axis.LengthSquared();
        var axisDir = Vector3.Dot(axis, direction);
        var axisOa = Vector3.Dot(axis, oa);
        var k2 = axisSq - axisDir * axisDir;
        if (k2 < 1e-8f * axisSq)
        {
            return false; // along the axis: the end spheres are met first
        }

        var k1 = axisSq * Vector3.Dot(oa, direction) - axisOa * axisDir;
        var k0 = axisSq * oa.LengthSquared() - axisOa * axisOa - radius * radius * axisSq;
        var h = k1 * k1 - k2 * k0;
        if (h < 0f)
        {
            return false;
        }

        var t = (-k1 - MathF.Sqrt(h)) / k2;
        // Position along the axis, scaled so that 0 is a and axisSq is b. Hits at or beyond either
        // end are left to the end spheres.
        var along = axisOa + t * axisDir;
        if (t < 0f || t >= distance || along <= 0f || along >= axisSq)
        {
            return false;
        }

        distance = t;
        normal = Vector3.Normalize(origin + direction * t - (a + axis * (along / axisSq)));
        return true;
    }
}
