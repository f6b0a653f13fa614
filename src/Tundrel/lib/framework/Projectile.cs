using System.Numerics;
using Tundrel.Engine;

namespace VantorLearn.Projectile;

/// <summary>
/// Launches a rigid body so that it reaches a target point in a given time under gravity, and
/// samples the flight path. The body needs gravity on and must not be kinematic to fly the path.
/// A launch lets go of the body: the next launch needs a body set again.
/// </summary>
public class Projectile : IProjectile, IDisposable
{
    private float duration = 1f;
    private float gravity;
    private Vector3 _velocity;
    private Vector3 _origin;
    private Vector3 _target;
    private RigidBody? rigidbody;
    private bool disposedValue;

    public Projectile(RigidBody body)
    {
        rigidbody = body;
        gravity = Physics.Gravity.Y;
    }

    public IProjectile SetRigidbody(RigidBody body)
    {
        rigidbody = body;
        return this;
    }

    public IProjectile SetTime(float time)
    {
        duration = time;
        return this;
    }

    public IProjectile SetGravity(float gravity)
    {
        this.gravity = gravity;
        return this;
    }

    public IProjectile SetTarget(Vector3 target)
    {
        _target = target;
        return this;
    }

    public IProjectile Launch()
    {
        if (!rigidbody.IsAlive())
        {
            return this;
        }

        // No velocity reaches a target in no time; a body sent off at infinite speed would leave the world.
        if (!(duration > 0f) || !float.IsFinite(duration))
        {
            Log.Warning($"[Projectile] Flight time {duration} is not a positive number of seconds; not launched.", rigidbody);
            return this;
        }

        _origin = rigidbody!.Transform.Position;
        _velocity = GetVelocity();
        rigidbody.Velocity = _velocity;
        Dispose();
        return this;
    }

    public IProjectile GetTrajectory(int segment, ref Vector3[] points)
    {
        segment = Math.Max(0, segment);
        points = new Vector3[segment + 1];
        for (var i = 0; i < segment; i++)
        {
            points[i] = GetPosInTime(_velocity, duration * i / segment);
        }

        points[segment] = _target;
        return this;
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposedValue)
        {
            return;
        }

        if (disposing)
        {
            rigidbody = null;
        }

        disposedValue = true;
    }

    private Vector3 GetVelocity()
    {
        var g = MathF.Abs(gravity);
        var horizontal = new Vector3(_target.X - _origin.X, 0f, _target.Z - _origin.Z);
        var distance = horizontal.Length();
        var direction = distance > 1e-5f ? horizontal / distance : Vector3.Zero;
        return new Vector3(
            direction.X * distance / duration,
            (_target.Y - _origin.Y) / duration + duration * g / 2f,
            direction.Z * distance / duration);
    }

    private Vector3 GetPosInTime(Vector3 velocity, float time)
    {
        var g = MathF.Abs(gravity);
        return new Vector3(
            _origin.X + velocity.X * time,
            _origin.Y + velocity.Y * time - g * time * time / 2f,
            _origin.Z + velocity.Z * time);
    }
}
