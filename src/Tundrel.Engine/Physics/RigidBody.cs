using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A body the physics world moves, carrying the colliders on its object and below. Kinematic bodies
/// move only by <see cref="MovePosition"/>; the others also move by <see cref="Velocity"/> and, when
/// <see cref="UseGravity"/> is set, fall, and they are pushed out of solid colliders. A position move
/// of a kinematic body ends outside the static solid colliders: the body slides along them.
/// </summary>
public sealed class RigidBody : Component
{
    internal readonly List<Collider> Colliders = new();
    internal int WorldIndex = -1;
    internal Vector3 PendingMove;
    internal bool HasPendingMove;
    internal bool MovedThisStep;

    /// <summary>How far this step's position move took the body, before anything pushed it back.</summary>
    internal Vector3 MoveDelta;

    public bool IsKinematic { get; set; } = true;
    public bool UseGravity { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// Moves the body to the position within the next physics step, before overlaps are found; the
    /// body's solid colliders then push it back out of static solid ones.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (WorldIndex < 0)
        {
            Transform.Position = position; // not simulated: nothing would apply it later
            return;
        }

        PendingMove = position;
        HasPendingMove = true;
    }

    protected internal override void OnEnable() => SceneObject.Runtime.Physics.AddBody(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Physics.RemoveBody(this);
}
