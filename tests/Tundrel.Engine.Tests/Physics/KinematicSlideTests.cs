/*
 * Checks how a kinematic body moved by MovePosition behaves when something is in its way. Walker
 * asks for the same displacement on every physics step, starting from where the body really is,
 * and the tests let it run against walls, a corner, a thin post and things that should not stop
 * it. PhysicsFixture supplies the world, the objects and the stepping. The expected positions
 * follow from the capsule's radius of 0.5 and the faces of the obstacles.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class KinematicSlideTests
{
    /// <summary>Moves its body by a fixed step on every physics step, as a walking character does.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Step;

        /// <summary>
        /// Adds the step to the present position, so distance lost to an obstacle is not saved up
        /// and made good later.
        /// </summary>
        protected internal override void OnPhysicsStep() =>
            GetComponent<RigidBody>()!.MovePosition(Transform.Position + Step);
    }

    private static SceneObject Walking(PhysicsFixture f, Vector3 from, Vector3 step)
    {
        var walker = f.Object("walker", from);
        PhysicsFixture.Kinematic(walker);
        var capsule = PhysicsFixture.Shape<CapsuleCollider>(walker, trigger: false);
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        // Raises the capsule by half its height, so that the object's position marks its foot.
        capsule.Center = new Vector3(0, 1, 0);
        walker.AddComponent<Walker>().Step = step;
        return walker;
    }

    /// <summary>
    /// The size gives full extents: a wall 1 thick centred at 3 has its near face at 2.5.
    /// </summary>
    private static void Wall(PhysicsFixture f, string name, Vector3 centre, Vector3 size, float yawDegrees = 0f)
    {
        var wall = f.Object(name, centre);
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        PhysicsFixture.Shape<BoxCollider>(wall, trigger: false).Size = size;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_move_into_a_wall_ends_at_the_wall_and_keeps_going_along_it(float yaw)
    {
        using var f = new PhysicsFixture();
        var across = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        // For a yaw of zero this is the z axis: across the wall is x, and x crossed with up gives
        // z.
        var along = Vector3.Cross(across, Vector3.UnitY);
        // At 60 long the wall reaches 30 to either side, so a walk of 10 does not run past its
        // end.
        Wall(f, "wall", across * 3f, new Vector3(1, 6, 60), yaw);
        var walker = Walking(f, Vector3.Zero, (across + along) * 0.1f);

        f.Step(100);

        var p = walker.Transform.Position;
        Assert.Equal(2f, Vector3.Dot(p, across), 3); // the face at 2.5, less his radius
        // A hundred steps of 0.1 along the wall, the full distance: sliding takes away only the
        // part of the move that points into the wall.
        Assert.Equal(10f, Vector3.Dot(p, along), 3);
        Assert.Equal(0f, p.Y, 4);
    }

    [Fact]
    public void Walking_into_a_corner_stops_in_it()
    {
        using var f = new PhysicsFixture();
        Wall(f, "east", new Vector3(3, 0, 0), new Vector3(1, 6, 20));
        Wall(f, "north", new Vector3(0, 0, 3), new Vector3(20, 6, 1));
        // The uneven step brings him to the north wall first, so he slides along it before the
        // east wall stops him too.
        var cornered = Walking(f, Vector3.Zero, new Vector3(0.1f, 0, 0.13f));

        f.Step(100);

        // Both faces lie at 2.5, and his radius keeps him 0.5 short of each.
        Assert.Equal(new Vector3(2f, 0, 2f), Round(cornered.Transform.Position));
    }

    /// <summary>A walker coming at a thin post from a little to one side, and at an angle.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.3f, -1f)]
    public void A_thin_post_met_squarely_or_at_a_glance_is_walked_round_and_never_through(float aside, float slant)
    {
        using var f = new PhysicsFixture();
        var post = f.Object("post", Vector3.Zero);
        var postCollider = PhysicsFixture.Shape<CapsuleCollider>(post, trigger: false);
        postCollider.Radius = 0.05f;
        postCollider.Height = 6f;
        // Normalised, so that a slanted approach has the same speed of 0.1 per step as a straight
        // one.
        var heading = Vector3.Normalize(new Vector3(slant, 0, 1));
        var across = Vector3.Cross(heading, Vector3.UnitY);
        var walker = Walking(f, -heading * 3f + across * aside, heading * 0.1f);
        // The two radii together, the smallest distance between the axes at which the shapes do
        // not overlap. The sideways offsets above are all smaller, so each row does meet the post.
        var reach = 0.5f + 0.05f;

        // Unhindered, 60 steps take him 3 m past it; going round may cost him a few.
        for (var step = 0; step < 70; step++)
        {
            f.Step();
            var p = walker.Transform.Position;
            // Checked after every step and not just at the end, since a walker that passed through
            // would also finish on the far side.
            Assert.True(new Vector2(p.X, p.Z).Length() >= reach - 1e-3f, $"walked into the post at {p}");
        }

        var end = walker.Transform.Position;
        // Seventy steps would carry him 4 past the post if nothing stood there, so up to 1.5 may
        // be lost in going round.
        Assert.True(Vector3.Dot(end, heading) > 2.5f, $"held up by the post at {end}");
        // He may be pushed aside by no more than it takes to clear the post.
        Assert.True(MathF.Abs(Vector3.Dot(end, across) - aside) <= reach + 0.01f, $"went {Vector3.Dot(end, across):F2} m aside");
    }

    [Fact]
    public void Triggers_other_bodies_and_a_body_at_rest_inside_a_wall_are_left_alone()
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", new Vector3(2, 0, 0));
        PhysicsFixture.Shape<BoxCollider>(zone, trigger: true).Size = new Vector3(1, 6, 6);
        var other = f.Object("other walker", new Vector3(4, 0, 0));
        PhysicsFixture.Kinematic(other);
        PhysicsFixture.Shape<BoxCollider>(other, trigger: false).Size = new Vector3(1, 6, 6);
        var crate = f.Object("crate", new Vector3(5.2f, 1, 0));
        var crateBody = crate.AddComponent<RigidBody>();
        crateBody.IsKinematic = false;
        PhysicsFixture.Shape<BoxCollider>(crate, trigger: false);
        var walker = Walking(f, Vector3.Zero, new Vector3(0.1f, 0, 0));
        // Starts inside the other walker's box and is given no move, so it must not be pushed out.
        var resting = f.Object("resting", new Vector3(4, 0, 0.5f));
        PhysicsFixture.Kinematic(resting);
        PhysicsFixture.Shape<SphereCollider>(resting, trigger: false);

        var reports = f.StepAndTake(50);

        // Fifty steps of 0.1, the whole distance: neither the trigger, the other kinematic body
        // nor the crate held him back.
        Assert.Equal(5f, walker.Transform.Position.X, 3);
        // His front ends at 5.5, so the crate, which began at 5.2, has to have been pushed ahead
        // of him.
        Assert.True(crate.Transform.Position.X > 5.99f, $"the crate stayed at {crate.Transform.Position}");
        Assert.Equal(new Vector3(4, 0, 0.5f), resting.Transform.Position);
        Assert.Contains("walker begin zone", reports);
        // The zone ends at 2.5, and his trailing side is past it once he is beyond 3.
        Assert.Contains("walker end zone", reports);
    }

    /// <summary>
    /// Vectors are compared exactly by Assert.Equal, so small numerical errors are rounded off
    /// first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
