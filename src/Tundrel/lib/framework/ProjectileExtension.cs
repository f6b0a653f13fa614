/*
 * Starts a launch's call chain from the body, with a new builder each call.
 */
using Tundrel.Engine;

namespace VantorLearn.Projectile;

public static class ProjectileExtension
{
    public static IProjectile ProjectileMotion(this RigidBody rigidbody) => new Projectile(rigidbody);
}
