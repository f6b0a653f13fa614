using System.Numerics;
using Tundrel.Engine;

namespace VantorLearn.Projectile;

/// <summary>Builder of a ballistic launch; every call returns the builder, so calls chain.</summary>
public interface IProjectile
{
    IProjectile SetRigidbody(RigidBody body);

    /// <summary>Seconds the flight to the target takes.</summary>
    IProjectile SetTime(float time);

    /// <summary>Only the magnitude counts: the body falls along -y either way.</summary>
    IProjectile SetGravity(float gravity);

    IProjectile SetTarget(Vector3 target);

    /// <summary>Replaces <paramref name="points"/> with <paramref name="segment"/> samples of the last launch's flight path, starting at its origin, followed by the target.</summary>
    IProjectile GetTrajectory(int segment, ref Vector3[] points);

    /// <summary>Gives the body the velocity that carries it to the target in the set time, then lets go of it.</summary>
    IProjectile Launch();
}
