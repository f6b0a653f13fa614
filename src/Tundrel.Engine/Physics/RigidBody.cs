using System.Numerics;

namespace Tundrel.Engine;

/// <summary>A body the physics world moves: kinematic by position moves, or by velocity and gravity.</summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic { get; set; } = true;
    public bool UseGravity { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Moves the body to the position within the current physics step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;
}
