/*
 * Turns a local centre and radius into the world-space round shape used for overlap tests; the
 * setters call ShapeChanged after storing.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A sphere around <see cref="Center"/>; the radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider, IRecyclable
{
    private Vector3 center;
    private float radius = 0.5f;
    private (bool Trigger, Vector3 Center, float Radius) built;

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

    void IRecyclable.Remember() => built = (IsTrigger, center, radius);

    /// <summary>
    /// Writes center and radius past their setters, so without ShapeChanged; PhysicsWorld.Register
    /// refreshes the shape on registration.
    /// </summary>
    void IRecyclable.Recycle() => (IsTrigger, center, radius) = built;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var c = t.TransformPoint(center);
        // Equal end points make a sphere; radius 0.5 under scale (1, -3, 2) gives 1.5.
        return WorldShape.Round(c, c, MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
