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
    /// Stops (or, with <paramref name="ignore"/> false, resumes) trigger pairs between colliders on
    /// layers <paramref name="a"/> and <paramref name="b"/>, which may be the same layer. The broad phase
    /// then never tests such pairs: thousands of fish on one layer that ignores itself cost nothing
    /// among themselves. Every layer pairs with every layer at the start of a run.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    /// <summary>True when trigger pairs between the two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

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
