/*
 * Checks how bodies driven by the engine move: falling and coming to rest, sliding against a wall,
 * ignoring pushes when kinematic, and deferred position moves. Each test builds a PhysicsFixture,
 * places colliders and bodies, runs a fixed number of steps, then compares positions, velocities
 * and recorded contacts with values worked out by hand. Engine.Physics is reached statically and
 * holds per-run settings such as gravity, so a fixture must exist before it is touched and must be
 * disposed before the next one starts. Dynamic turns a plain object into a simulated body, and
 * AssertNear allows for solver error.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class DynamicBodyTests
{
    /// <summary>
    /// Asks for a move from inside the physics step and reads the transform straight afterwards,
    /// which shows whether the move was applied at once or later in the step.
    /// </summary>
    private sealed class MoveProbe : Component
    {
        public Vector3 Target;
        public Vector3 SeenAfterMove;

        protected internal override void OnPhysicsStep()
        {
            GetComponent<RigidBody>()!.MovePosition(Target);
            SeenAfterMove = Transform.Position;
        }
    }

    [Fact]
    public void A_falling_sphere_comes_to_rest_on_a_box_and_both_hear_the_contact_every_step()
    {
        // The ground's top face is at y = 0.5 and the ball's radius is 0.5, so the ball must
        // settle with its centre at y = 1.
        using var f = new PhysicsFixture();
        var ground = f.Object("ground", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(ground, trigger: false).Size = new Vector3(4, 1, 4);
        var ball = f.Object("ball", new Vector3(0.5f, 3, -0.25f));
        var body = Dynamic(ball);
        PhysicsFixture.Shape<SphereCollider>(ball, trigger: false);

        f.Step(100);
        var ballRecorder = ball.GetComponent<ReportRecorder>()!;
        var groundRecorder = ground.GetComponent<ReportRecorder>()!;
        // The first 100 steps cover the fall and the settling. Clearing both lists here leaves
        // only the contacts of the next 10 steps, so a count of 10 means one contact per step on
        // each side.
        ballRecorder.Contacts.Clear();
        groundRecorder.Contacts.Clear();
        f.Step(10);

        Assert.Equal(1f, ball.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.Y, 2);
        Assert.Equal(10, ballRecorder.Contacts.Count);
        Assert.Equal(10, groundRecorder.Contacts.Count);
        var seenByBall = ballRecorder.Contacts[^1];
        var seenByGround = groundRecorder.Contacts[^1];
        Assert.Equal("ball", seenByBall.Collider.Name);
        Assert.Equal("ground", seenByBall.Other.Name);
        // The normal points from the other collider towards the one receiving the report: up for
        // the ball, down for the ground. The point is shared by both sides.
        AssertNear(Vector3.UnitY, seenByBall.Normal);
        AssertNear(new Vector3(0.5f, 0.5f, -0.25f), seenByBall.Point);
        Assert.Equal("ground", seenByGround.Collider.Name);
        AssertNear(-Vector3.UnitY, seenByGround.Normal);
        AssertNear(seenByBall.Point, seenByGround.Point);
    }

    [Fact]
    public void A_box_dropped_on_a_box_rests_flat_on_its_top_face()
    {
        using var f = new PhysicsFixture();
        var ground = f.Object("ground", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(ground, trigger: false).Size = new Vector3(10, 1, 10);
        var crate = f.Object("crate", new Vector3(1, 2, 1));
        Dynamic(crate);
        PhysicsFixture.Shape<BoxCollider>(crate, trigger: false);

        f.Step(80);
        var contacts = crate.GetComponent<ReportRecorder>()!.Contacts;

        Assert.Equal(1f, crate.Transform.Position.Y, 2);
        // X is held to four decimals because a flat landing must not push the crate sideways.
        Assert.Equal(1f, crate.Transform.Position.X, 4);
        AssertNear(Vector3.UnitY, contacts[^1].Normal);
        // The point reported for the face contact lies under the crate's centre, at the height of
        // the ground's top face, not at one of the corners.
        AssertNear(new Vector3(1, 0.5f, 1), contacts[^1].Point);
    }

    [Fact]
    public void Free_fall_follows_the_run_gravity_step_by_step()
    {
        using var f = new PhysicsFixture();
        Engine.Physics.Gravity = new Vector3(0, -2, 0);
        var stone = f.Object("stone", new Vector3(0, 50, 0));
        var body = Dynamic(stone);
        PhysicsFixture.Shape<SphereCollider>(stone, trigger: false);

        const int steps = 25;
        f.Step(steps);

        var dt = Clock.FixedDeltaTime;
        Assert.Equal(-2f * dt * steps, body.Velocity.Y, 4);
        // Velocity is updated before position, so step k falls 2·dt·k·dt. Summed over 25 steps
        // that is 2·dt²·25·26/2 = 650·dt². Moving before updating the velocity would give 24·25/2
        // in place of 25·26/2, and so 600·dt².
        Assert.Equal(50f - 2f * dt * dt * steps * (steps + 1) / 2f, stone.Transform.Position.Y, 3);
    }

    [Fact]
    public void Gravity_set_in_one_run_is_back_to_the_default_in_the_next()
    {
        // The block form disposes the first run before the second is created; a using declaration
        // would keep both alive until the end of the test.
        using (new PhysicsFixture())
        {
            Engine.Physics.Gravity = Vector3.Zero;
        }

        using var f = new PhysicsFixture();
        Assert.Equal(new Vector3(0, -9.81f, 0), Engine.Physics.Gravity);
    }

    [Fact]
    public void A_body_sliding_into_a_wall_keeps_its_speed_along_the_wall_and_loses_it_into_the_wall()
    {
        // The wall's near face is at x = 1.5 and the capsule's radius is 0.5, so the puck stops at
        // x = 1. Gravity is off, so the wall alone can change the velocity, and Z must come
        // through the contact unchanged.
        using var f = new PhysicsFixture();
        var wall = f.Object("wall", new Vector3(2, 0, 0));
        PhysicsFixture.Shape<BoxCollider>(wall, trigger: false).Size = new Vector3(1, 4, 40);
        var puck = f.Object("puck", Vector3.Zero);
        var body = Dynamic(puck, gravity: false);
        body.Velocity = new Vector3(3, 0, 1);
        PhysicsFixture.Shape<CapsuleCollider>(puck, trigger: false);

        f.Step(40);

        Assert.Equal(1f, puck.Transform.Position.X, 2);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(1f, body.Velocity.Z, 4);
        Assert.Equal(40 * Clock.FixedDeltaTime, puck.Transform.Position.Z, 3);
    }

    [Fact]
    public void Kinematic_bodies_are_not_pushed_and_report_no_contacts()
    {
        using var f = new PhysicsFixture();
        var ground = f.Object("ground", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(ground, trigger: false);
        // At y = 0.2 the two unit boxes overlap by 0.8, so a body that could be pushed would be
        // moved out. The velocity of 5 must not carry the sled along either.
        var sled = f.Object("sled", new Vector3(0, 0.2f, 0));
        PhysicsFixture.Kinematic(sled).Velocity = new Vector3(5, 0, 0);
        PhysicsFixture.Shape<BoxCollider>(sled, trigger: false);

        var reports = f.StepAndTake(5);

        Assert.Equal(new Vector3(0, 0.2f, 0), sled.Transform.Position);
        Assert.Empty(reports);
    }

    [Fact]
    public void A_position_move_lands_within_the_physics_step_not_when_it_is_asked_for()
    {
        using var f = new PhysicsFixture();
        var obj = f.Object("walker", Vector3.Zero);
        PhysicsFixture.Kinematic(obj);
        var probe = obj.AddComponent<MoveProbe>();
        probe.Target = new Vector3(1, 2, 3);

        f.Step();

        Assert.Equal(Vector3.Zero, probe.SeenAfterMove);
        Assert.Equal(new Vector3(1, 2, 3), obj.Transform.Position);
    }

    /// <summary>
    /// Clears IsKinematic explicitly, because a newly added RigidBody is what
    /// PhysicsFixture.Kinematic hands out as a kinematic one.
    /// </summary>
    private static RigidBody Dynamic(SceneObject obj, bool gravity = true)
    {
        var body = obj.AddComponent<RigidBody>();
        body.IsKinematic = false;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// Passes when the points are less than 0.01 apart, which leaves room for the small error of a
    /// resting contact.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
