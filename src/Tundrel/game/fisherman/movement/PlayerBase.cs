using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Player;

/// <summary>
/// A walking character: each movement step turns an input vector into a position move of its
/// body, turns towards the direction of travel and drives the "Speed" animation parameter.
/// </summary>
public abstract class PlayerBase : Component
{
    private const string SPEED = "Speed";
    private const float DEAD_ZONE = 0.01f;

    public AnimationController? m_animator;
    public RigidBody? m_rigidbody;
    public PlayerBrain? brain;
    public float movementMultiplier = 1f;

    /// <summary>The last input, on world axes: X from the first component, Z from the second.</summary>
    protected Vector3 input;

    /// <summary>The raw input in the character's own convention.</summary>
    protected abstract Vector3 Input { get; set; }

    /// <summary>One movement step; the subclass calls it once per physics step.</summary>
    public virtual void Move()
    {
        var raw = Input;
        input = new Vector3(raw.X, 0f, raw.Y);
        Walk(ref input, movementMultiplier);
    }

    /// <summary>
    /// A step along the level <paramref name="direction"/>, which is held to length 1 in place, at
    /// its length times <paramref name="multiplier"/>; a direction of length 0.01 or less stands still.
    /// </summary>
    protected void Walk(ref Vector3 direction, float multiplier)
    {
        var m = direction.Length();
        if (m <= DEAD_ZONE)
        {
            Run(0f);
            if (m_rigidbody != null)
            {
                m_rigidbody.Velocity = Vector3.Zero;
            }

            return;
        }

        if (m > 1f)
        {
            direction = Vector3.Normalize(direction);
        }

        // Below full tilt the move is m squared: half tilt walks at a quarter of full speed.
        var s = m * multiplier;
        Move(direction * s);
        Run(s * (brain?.runningMultiplier ?? 0f));
    }

    protected virtual void Move(Vector3 v)
    {
        if (brain == null)
        {
            return;
        }

        var step = Clock.FixedDeltaTime;
        m_rigidbody?.MovePosition(Transform.Position + v * brain.maxDistanceDelta * step);
        if (!MathUtil.Approximately(v, Vector3.Zero))
        {
            var look = MathUtil.LookRotation(v, Vector3.UnitY);
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, brain.dirInterpolation * step);
        }
    }

    protected virtual void Run(float value)
    {
        if (brain != null)
        {
            m_animator?.SetFloat(SPEED, value, brain.runningDampTime, brain.runningDeltaTime);
        }
    }
}
