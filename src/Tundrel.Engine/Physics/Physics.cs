using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Settings and queries of the current run's physics world.</summary>
public static class Physics
{
    private static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>Acceleration of bodies that use gravity; (0, -9.81, 0) at the start of a run.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Edge length of the broad-phase grid cells; a few times the size of the small colliders works best.</summary>
    public static float GridCellSize
    {
        get => World.CellSize;
        set => World.CellSize = value;
    }

    /// <summary>
    /// The nearest collider, trigger or solid, that the ray meets within <paramref name="maxDistance"/>
    /// on an object whose layer bit (1 &lt;&lt; Layer) is in <paramref name="layerMask"/>.
    /// Colliders the ray starts inside are not hit.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        World.Raycast(ray, maxDistance, layerMask, out hit);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0) =>
        World.OverlapSphere(center, radius, results, layerMask);
}
