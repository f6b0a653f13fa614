namespace Tundrel.Engine;

/// <summary>
/// Base of the collider shapes. A collider takes part in physics while it is enabled on an active
/// object, and moves with the nearest enabled <see cref="RigidBody"/> on its object or above it.
/// A trigger reports overlaps instead of blocking. Shapes scale with the object's lossy scale.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody => Body;

    /// <summary>Bounds in world space, as of the last physics update.</summary>
    internal Aabb Bounds;

    internal WorldShape Shape;
    internal RigidBody? Body;

    /// <summary>Fresh at every registration and 0 while unregistered, so a pair can tell a re-enabled collider from the one it began with.</summary>
    internal int Id;

    internal int RegistryIndex = -1;
    internal bool DirtyQueued;
    internal int QueryStamp;
    internal CellBox GridCells;
    internal int GridLayer;
    internal CellSlots CellSlots;
    internal int OversizedIndex = -1;

    internal bool Registered => RegistryIndex >= 0;

    internal abstract WorldShape ComputeShape();

    internal void RefreshShape()
    {
        Shape = ComputeShape();
        Bounds = Shape.Bounds();
    }

    protected internal override void OnEnable() => SceneObject.Runtime.Physics.Register(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Physics.Unregister(this);

    private protected void ShapeChanged()
    {
        if (Registered)
        {
            SceneObject.Runtime.Physics.Queue(this);
        }
    }
}
