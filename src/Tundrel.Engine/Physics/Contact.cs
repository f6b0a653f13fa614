using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A lasting collision between two solid colliders, seen from one side.</summary>
public readonly struct Contact
{
    public Contact(Collider collider, Collider other, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Other = other;
        Point = point;
        Normal = normal;
    }

    /// <summary>The collider of the object that receives this report.</summary>
    public Collider Collider { get; }

    public Collider Other { get; }

    /// <summary>Where the two touch, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal at <see cref="Point"/>, pointing from <see cref="Other"/> towards <see cref="Collider"/>.</summary>
    public Vector3 Normal { get; }
}
