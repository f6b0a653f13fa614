/*
 * Checks the overlap test for each pairing of box, sphere and capsule from one table of
 * hand-placed cases. Each case is run through a physics step, where an overlap shows up as a begin
 * report, and the cases whose first shape is a sphere are also run through the direct
 * OverlapSphere query. Both tests read the same table, so the two ways of asking must agree. Place
 * builds the described shape, with its rotation and scale, in a fresh run.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>A unit box, a sphere of radius 0.5 or a capsule of radius 0.5 and height 2, placed and scaled.</summary>
    public sealed record Placed(string Kind, Vector3 Position, Vector3 Euler = default, float Scale = 1f)
    {
        /// <summary>
        /// Keeps failing rows recognisable in the test results.
        /// </summary>
        public override string ToString() => $"{Kind} at {Position} turned {Euler} scaled {Scale}";
    }

    private static readonly Vector3 Origin = Vector3.Zero;

    /// <summary>
    /// Most cases come in near pairs on either side of touching. A sphere at (0.8, 0.8) is 0.3·√2 ≈
    /// 0.42 from the box corner and touches; at 0.9 it is 0.57 away and does not, though the bounds
    /// overlap. For the boxes turned about two axes, the closest approach is at x = 0.5, y = 0.1,
    /// where the second box starts at z = 1.15 − 0.607 = 0.543. 0.1 + 0.543 is under the first
    /// box's limit of 0.707, but at 1.25 the sum is 0.743, so they are apart.
    /// </summary>
    public static TheoryData<string, Placed, Placed, bool> Cases => new()
    {
        { "spheres apart by less than their radii", new("sphere", Origin), new("sphere", new(0.9f, 0, 0)), true },
        { "spheres apart by more", new("sphere", Origin), new("sphere", new(1.1f, 0, 0)), false },
        { "scaled sphere reaches further", new("sphere", Origin, Scale: 2f), new("sphere", new(1.4f, 0, 0)), true },
        { "sphere at a box face", new("box", Origin), new("sphere", new(0.95f, 0, 0)), true },
        { "sphere off a box face", new("box", Origin), new("sphere", new(1.05f, 0, 0)), false },
        { "sphere near a box corner", new("box", Origin), new("sphere", new(0.8f, 0.8f, 0)), true },
        { "sphere in the bounds but off the corner", new("box", Origin), new("sphere", new(0.9f, 0.9f, 0)), false },
        { "sphere by a turned box's edge", new("box", Origin, new(0, 45, 0)), new("sphere", new(1.1f, 0, 0)), true },
        { "sphere beside an unturned box", new("box", Origin), new("sphere", new(1.1f, 0, 0)), false },
        { "boxes side by side, overlapping", new("box", Origin), new("box", new(0.9f, 0.3f, 0)), true },
        { "boxes side by side, apart", new("box", Origin), new("box", new(1.1f, 0, 0)), false },
        { "turned box corner into a box", new("box", Origin, new(0, 0, 45)), new("box", new(0.7f, 0.7f, 0)), true },
        { "turned box, bounds overlap, shapes do not", new("box", Origin, new(0, 0, 45)), new("box", new(0.95f, 0.95f, 0)), false },
        { "boxes turned about two axes, edge into edge", new("box", Origin, new(45, 0, 0)), new("box", new(0.6f, 0.6f, 1.15f), new(0, 45, 0)), true },
        { "boxes turned about two axes, bounds overlap, shapes do not", new("box", Origin, new(45, 0, 0)), new("box", new(0.6f, 0.6f, 1.25f), new(0, 45, 0)), false },
        { "capsule side and a sphere", new("capsule", Origin), new("sphere", new(0, 0.4f, 0.95f)), true },
        { "capsule side, sphere off it", new("capsule", Origin), new("sphere", new(0, 0, 1.05f)), false },
        { "capsule cap and a sphere", new("capsule", Origin), new("sphere", new(0, 1.45f, 0)), true },
        { "capsule cap, sphere above it", new("capsule", Origin), new("sphere", new(0, 1.55f, 0)), false },
        { "upright capsule beside a box", new("capsule", Origin), new("box", new(1.4f, 0, 0)), false },
        { "capsule lying along x reaches the box", new("capsule", Origin, new(0, 0, 90)), new("box", new(1.4f, 0, 0)), true },
        { "capsule lying along x, box beyond its cap", new("capsule", Origin, new(0, 0, 90)), new("box", new(1.6f, 0, 0)), false },
        { "capsule through a turned box", new("capsule", Origin), new("box", new(0.9f, 0, 0), new(0, 45, 0)), true },
        { "crossed capsules, close", new("capsule", Origin), new("capsule", new(0, 0, 0.9f), new(0, 0, 90)), true },
        { "crossed capsules, apart", new("capsule", Origin), new("capsule", new(0, 0, 1.1f), new(0, 0, 90)), false },
        { "parallel capsules", new("capsule", Origin), new("capsule", new(0.8f, 1.5f, 0)), true },
        { "tall scaled capsule reaches up", new("capsule", Origin, Scale: 2f), new("sphere", new(0, 2.4f, 0)), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_exactly_when_they_should_whichever_side_carries_the_body(string name, Placed first, Placed second, bool overlap)
    {
        // Each case runs twice with the roles swapped, so a shape test that works in only one
        // order, or only with the body on one side, fails.
        foreach (var (moving, still) in new[] { (first, second), (second, first) })
        {
            // Disposed at the end of each pass, so the second pass starts without the first one's
            // colliders.
            using var f = new PhysicsFixture();
            var a = Place(f, "a", moving, trigger: true);
            // Only this side gets a body, and only this side is a trigger. That is enough for the
            // pair to be reported.
            PhysicsFixture.Kinematic(a);
            Place(f, "b", still, trigger: false);

            // One step is enough, because shapes that already overlap begin at the first step.
            var begun = f.StepAndTake().Contains("a begin b");

            Assert.True(begun == overlap, $"{name}, body on the {moving.Kind}: expected overlap {overlap}");
        }
    }

    public static TheoryData<string, Placed, Placed, bool> SphereCases
    {
        get
        {
            var spheres = new TheoryData<string, Placed, Placed, bool>();
            foreach (var row in Cases)
            {
                // Columns are name, first shape, second shape and expected overlap. Only rows with
                // the sphere first are taken, and a new row of that form joins in by itself.
                if (row[1] is Placed { Kind: "sphere" } moving)
                {
                    spheres.Add((string)row[0], moving, (Placed)row[2], (bool)row[3]);
                }
            }

            return spheres;
        }
    }

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void Overlap_sphere_finds_what_a_moving_sphere_trigger_touches(string name, Placed moving, Placed still, bool overlap)
    {
        using var f = new PhysicsFixture();
        var b = Place(f, "b", still, trigger: false);
        var found = new List<Collider>();

        // The sphere is never placed in the scene; its size is given as a radius. A scale of 2
        // makes that 1, which with the other sphere's 0.5 reaches 1.5 and so touches a centre 1.4
        // away.
        Engine.Physics.OverlapSphere(moving.Position, 0.5f * moving.Scale, found);

        // Only the presence of this collider is checked, and no step has been run since it was
        // placed.
        Assert.True(found.Contains(b.GetComponent<Collider>()!) == overlap, name);
    }

    /// <summary>
    /// The scale is the same on all axes, so spheres and capsules keep their form. A scale of 2
    /// makes the capsule 4 high, with its tip 2 above the centre.
    /// </summary>
    private static SceneObject Place(PhysicsFixture f, string name, Placed placed, bool trigger)
    {
        var obj = f.Object(name, placed.Position);
        obj.Transform.Rotation = MathUtil.Euler(placed.Euler);
        obj.Transform.LocalScale = new Vector3(placed.Scale);
        Collider c = placed.Kind switch
        {
            "box" => obj.AddComponent<BoxCollider>(),
            "sphere" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        c.IsTrigger = trigger;
        return obj;
    }
}
