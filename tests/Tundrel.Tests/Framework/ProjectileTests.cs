/*
 * Checks the fluent projectile builder, which works out the velocity that brings a rigid body to a
 * target in a set time. Target, time and gravity are set first, Launch writes the velocity to the
 * body, and GetTrajectory samples the same flight as points. The builder keeps its settings
 * between launches but lets go of its first body, and several tests depend on that order of calls.
 * Bodies are made by NewBody inside a TestRun that supplies the physics world.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLearn.Projectile;

namespace Tundrel.Tests.Framework;

public class ProjectileTests
{
    /// <summary>
    /// Only the flight test asks for a falling body, since it steps the world; the others read a
    /// velocity or a path straight after the call and need no simulation.
    /// </summary>
    private static RigidBody NewBody(Vector3 position, bool falls = false)
    {
        var obj = new SceneObject("Ball");
        obj.Transform.Position = position;
        var body = obj.AddComponent<RigidBody>();
        body.IsKinematic = !falls;
        body.UseGravity = falls;
        return body;
    }

    /// <summary>
    /// Sideways speed is distance / time, and upward speed is rise / time + |gravity| * time / 2.
    /// In the second case that is 5 / 2 + 9.81 * 2 / 2 = 12.31, in the third -5 / 1 + 10 / 2 = 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, 1f, 9.81f, 10f, 4.905f, 0f)] // level ground, ten units on
    [InlineData(1f, 2f, 3f, 1f, 7f, 3f, 2f, 9.81f, 0f, 12.31f, 0f)] // straight up: no sideways speed
    [InlineData(0f, 5f, 0f, 0f, 0f, 0f, 1f, -10f, 0f, 0f, 0f)] // straight down, gravity given with either sign
    [InlineData(0f, 0f, 0f, -3f, 0f, 4f, 0.5f, 9.81f, -6f, 2.4525f, 8f)] // 5 units diagonally in half a second
    public void The_launch_velocity_reaches_the_target_in_the_set_time(
        float ox, float oy, float oz, float tx, float ty, float tz, float time, float gravity, float vx, float vy, float vz)
    {
        using var run = new TestRun();
        var body = NewBody(new Vector3(ox, oy, oz));

        body.ProjectileMotion().SetTime(time).SetGravity(gravity).SetTarget(new Vector3(tx, ty, tz)).Launch();

        VectorAssert.Near(new Vector3(vx, vy, vz), body.Velocity, 1e-4f);
    }

    [Fact]
    public void Gravity_is_the_physics_worlds_when_the_builder_is_made()
    {
        using var run = new TestRun();
        Physics.Gravity = new Vector3(0f, -20f, 0f);
        var body = NewBody(Vector3.Zero);
        var projectile = body.ProjectileMotion();
        Physics.Gravity = new Vector3(0f, -1f, 0f);

        projectile.SetTarget(Vector3.Zero).Launch();

        // The target is the body's own position, so only the gravity term is left: 20 * 1 / 2 = 10
        // with the default time of one second. The later gravity of -1 would have given 0.5.
        VectorAssert.Near(new Vector3(0f, 10f, 0f), body.Velocity);
    }

    [Fact]
    public void A_launched_body_flies_the_sampled_path_onto_the_target()
    {
        using var run = new TestRun();
        var origin = new Vector3(1f, 0.5f, -2f);
        var body = NewBody(origin, falls: true);
        var target = new Vector3(7f, 2f, 6f);
        var points = Array.Empty<Vector3>();
        const float time = 1.6f;
        // Each of the 4 segments lasts 1.6 / 4 = 0.4 s. Rounding keeps a float quotient just under
        // a whole number from losing a step.
        var stepsPerSample = (int)MathF.Round(time / 4 / Clock.FixedDeltaTime);

        body.ProjectileMotion().SetTime(time).SetTarget(target).Launch().GetTrajectory(4, ref points);

        // Four segments have five ends, as both origin and target are included.
        Assert.Equal(5, points.Length);
        Assert.Equal(origin, points[0]);
        Assert.Equal(target, points[4]);
        for (var i = 1; i <= 4; i++)
        {
            run.FixedSteps(stepsPerSample);

            // The world integrates in fixed steps, which lags the exact parabola by a few centimetres.
            VectorAssert.Near(points[i], body.Transform.Position, 0.2f);
        }
    }

    [Fact]
    public void Before_any_launch_the_path_is_the_origin_and_with_no_segments_only_the_target()
    {
        using var run = new TestRun();
        var target = new Vector3(3f, 1f, 0f);
        var projectile = NewBody(Vector3.One).ProjectileMotion().SetTarget(target);
        var points = Array.Empty<Vector3>();

        projectile.GetTrajectory(0, ref points);
        Assert.Equal([target], points);

        projectile.GetTrajectory(2, ref points);
        // The body stands at (1, 1, 1), yet the path begins at zero, because the origin is taken
        // over only by a launch.
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(target, points[2]);
    }

    [Fact]
    public void A_launch_lets_go_of_the_body_until_another_is_set()
    {
        using var run = new TestRun();
        var first = NewBody(Vector3.Zero);
        var second = NewBody(Vector3.Zero);
        var projectile = first.ProjectileMotion().SetTarget(new Vector3(10f, 0f, 0f));

        projectile.Launch();
        var launched = first.Velocity;
        projectile.SetTarget(new Vector3(0f, 0f, 10f)).Launch();
        Assert.Equal(launched, first.Velocity);

        // No new target is given, so the one set for the launch without a body, (0, 0, 10), still
        // applies.
        projectile.SetRigidbody(second).Launch();
        VectorAssert.Near(new Vector3(0f, 4.905f, 10f), second.Velocity);

        // Disposed already: the body set after the first launch stays for every later one.
        projectile.SetTarget(new Vector3(-10f, 0f, 0f)).Launch();
        VectorAssert.Near(new Vector3(-10f, 4.905f, 0f), second.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_flight_time_that_is_not_a_positive_number_launches_nothing_and_warns(float time)
    {
        using var run = new TestRun();
        var body = NewBody(Vector3.Zero);
        // A speed other than zero shows that the body is left alone and not merely stopped.
        body.Velocity = new Vector3(0f, 1f, 0f);

        body.ProjectileMotion().SetTime(time).SetTarget(new Vector3(5f, 0f, 0f)).Launch();

        Assert.Equal(new Vector3(0f, 1f, 0f), body.Velocity);
        Assert.Single(run.Warnings);
    }
}
