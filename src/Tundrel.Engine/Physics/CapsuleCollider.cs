using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A capsule standing along the object's up axis: <see cref="Height"/> from end to end, caps included.
/// The height scales with the object's Y scale, the radius with the larger of X and Z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var r = MathF.Abs(radius) * MathF.Max(scale.X, scale.Z);
        var halfCore = MathF.Max(0f, MathF.Abs(height) * scale.Y * 0.5f - r);
        var c = t.TransformPoint(center);
        var up = t.Up * halfCore;
        return WorldShape.Round(c - up, c + up, r);
    }
}
