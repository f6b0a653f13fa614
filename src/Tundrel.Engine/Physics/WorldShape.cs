using System.Numerics;

namespace Tundrel.Engine;

internal enum ShapeKind : byte
{
    Box,

    /// <summary>Every point within <see cref="WorldShape.Radius"/> of the segment A-B: a sphere when A equals B, else a capsule.</summary>
    Round,
}

/// <summary>A collider's shape placed in the world, as the narrow phase and ray casts read it.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        Rotation = rotation,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        HalfExtents = halfExtents,
        A = center,
        B = center,
    };

    public static WorldShape Round(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Round,
        Center = (a + b) * 0.5f,
        Rotation = Quaternion.Identity,
        AxisX = Vector3.UnitX,
        AxisY = Vector3.UnitY,
        AxisZ = Vector3.UnitZ,
        A = a,
        B = b,
        Radius = radius,
    };

    public readonly Aabb Bounds()
    {
        if (Kind == ShapeKind.Round)
        {
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
        }

        var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y +
                     Vector3.Abs(AxisZ) * HalfExtents.Z;
        return new Aabb(Center - extent, Center + extent);
    }

    /// <summary>A world point in the box's own frame (centred, unrotated, unscaled).</summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    /// <summary>Half the box's width along a unit direction.</summary>
    public readonly float ExtentAlong(Vector3 direction) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, direction)) +
        HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, direction)) +
        HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, direction));
}
