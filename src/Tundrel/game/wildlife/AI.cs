using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// Walks its object straight towards a point, turns it along the way it goes and drives the
/// "Speed" parameter of its animation controller. Moves set the position directly: animals
/// are decoration and take no part in physics.
/// </summary>
public abstract class AI : Component
{
    private const string SPEED = "Speed";

    public AnimationController? m_animator;
    public AIData? brain;
    public float movementMultiplier = 1f;

    /// <summary>One physics step towards <paramref name="target"/>, never past it.</summary>
    public virtual void Move(Vector3 target)
    {
        if (brain == null)
        {
            return;
        }

        var step = Clock.FixedDeltaTime;
        var position = MathUtil.MoveTowards(Transform.Position, target, brain.maxDistanceDelta * movementMultiplier * step);
        Transform.Position = position;
        var d = target - position;
        Run(d.LengthSquared() * brain.runningMultiplier);
        if (d != Vector3.Zero)
        {
            // Not flattened: a target above or below tips the animal towards it.
            var look = MathUtil.LookRotation(d, Vector3.UnitY);
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, brain.dirInterpolation * step);
        }
    }

    public virtual void Run(float value)
    {
        if (brain != null)
        {
            m_animator?.SetFloat(SPEED, value, brain.runningDampTime, brain.runningDeltaTime);
        }
    }
}
