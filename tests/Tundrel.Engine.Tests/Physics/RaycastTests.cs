/*
 * Checks ray queries against boxes, spheres and capsules: distance, point and normal, layer masks,
 * starts inside a collider, long rays over many colliders, and colliders moved through their
 * transforms. Place puts a default-sized collider without a body or recorder into the run, and the
 * test then calls Engine.Physics.Raycast directly. No physics step is run, so the queries must see
 * colliders and transform changes as soon as they are made.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class RaycastTests
{
    public sealed record Target(string Kind, Vector3 Position, Vector3 Euler = default)
    {
        /// <summary>
        /// Gives each theory row a readable name in the test results.
        /// </summary>
        public override string ToString() => $"{Kind} at {Position} turned {Euler}";
    }

    /// <summary>
    /// An expected distance of -1 marks a miss. For the sphere with the ray 0.3 off centre, the
    /// half chord is √(0.25 − 0.09) = 0.4, so the hit is at 4.6 with normal (0.3, 0, −0.4) / 0.5.
    /// The turned box has its edge at 5 − 0.707, and the 0.3 offset adds 0.3 on a 45° face. The
    /// capsule lying along x has a cap centre at 0.5, so a ray at 0.9 is 0.4 off it and hits at 5 −
    /// 0.3 = 4.7, while one at 1.1 passes the tip at 1.
    /// </summary>
    public static TheoryData<Target, Vector3, Vector3, float, float, Vector3> Hits => new()
    {
        // target, ray origin, ray direction, max distance, expected distance, expected normal
        { new("box", new(0, 0, 5)), Vector3.Zero, Vector3.UnitZ, 100f, 4.5f, -Vector3.UnitZ },
        { new("box", new(0, 0, 5), new(0, 45, 0)), new(0.3f, 0, 0), Vector3.UnitZ, 100f, 5f - 0.5f * MathF.Sqrt(2f) + 0.3f, Vector3.Normalize(new(1, 0, -1)) },
        { new("box", new(5, 0, 0)), Vector3.Zero, -Vector3.UnitX, 100f, -1f, default },
        { new("sphere", new(0, 0, 5)), Vector3.Zero, Vector3.UnitZ, 100f, 4.5f, -Vector3.UnitZ },
        { new("sphere", new(0, 0, 5)), new(0.3f, 0, 0), Vector3.UnitZ, 100f, 4.6f, new(0.6f, 0, -0.8f) },
        { new("sphere", new(2, 0, 5)), Vector3.Zero, Vector3.UnitZ, 100f, -1f, default },
        { new("sphere", new(0, 0, 5)), Vector3.Zero, Vector3.UnitZ, 4.4f, -1f, default },
        { new("sphere", new(0, 0, 5)), Vector3.Zero, Vector3.UnitZ, 4.6f, 4.5f, -Vector3.UnitZ },
        { new("capsule", new(0, 0, 5)), Vector3.Zero, Vector3.UnitZ, 100f, 4.5f, -Vector3.UnitZ },
        { new("capsule", new(0, 5, 0)), Vector3.Zero, Vector3.UnitY, 100f, 4f, -Vector3.UnitY },
        { new("capsule", new(0, 0, 5), new(0, 0, 90)), new(0.9f, 0, 0), Vector3.UnitZ, 100f, 4.7f, new(0.8f, 0, -0.6f) },
        { new("capsule", new(0, 0, 5), new(0, 0, 90)), new(1.1f, 0, 0), Vector3.UnitZ, 100f, -1f, default },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Rays_hit_each_shape_at_the_right_distance_and_normal(Target target, Vector3 origin, Vector3 direction,
        float maxDistance, float distance, Vector3 normal)
    {
        using var f = new PhysicsFixture();
        var collider = Place(f, target);
        var ray = new Ray(origin, direction);

        var hit = Engine.Physics.Raycast(ray, maxDistance, ~0, out var info);

        Assert.Equal(distance >= 0f, hit);
        // The hit details are checked only on a hit; the rows that expect a miss carry placeholder
        // normals.
        if (hit)
        {
            Assert.Same(collider, info.Collider);
            Assert.Equal(distance, info.Distance, 3);
            AssertNear(ray.GetPoint(distance), info.Point);
            AssertNear(normal, info.Normal);
        }
    }

    /// <summary>
    /// The near box is on layer 3 and the far sphere on layer 5, both on the ray's line. Leaving
    /// out bit 3 lets the ray pass through the box to the sphere, and a mask with neither bit
    /// misses, which null stands for.
    /// </summary>
    [Theory]
    [InlineData(1 << 5, "far")]
    [InlineData((1 << 3) | (1 << 5), "near")]
    [InlineData(~0, "near")]
    [InlineData(1 << 7, null)]
    public void The_layer_mask_picks_which_colliders_a_ray_can_hit_and_triggers_count(int mask, string? expected)
    {
        using var f = new PhysicsFixture();
        var near = Place(f, new Target("box", new(0, 0, 3)), "near");
        // Being a trigger must not hide the box from the ray.
        near.IsTrigger = true;
        near.SceneObject.Layer = 3;
        Place(f, new Target("sphere", new(0, 0, 8)), "far").SceneObject.Layer = 5;

        var hit = Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 20f, mask, out var info);

        Assert.Equal(expected != null, hit);
        Assert.Equal(expected, hit ? info.Collider.Name : null);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_through_it_to_the_next_one()
    {
        using var f = new PhysicsFixture();
        // The ray starts at this box's centre and leaves through its face at 0.5. That exit is no
        // hit, so the first result is the front of the next box at 4 − 0.5 = 3.5.
        Place(f, new Target("box", Vector3.Zero), "around").IsTrigger = true;
        Place(f, new Target("box", new(0, 0, 4)), "ahead");

        Assert.True(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 10f, ~0, out var info));

        Assert.Equal("ahead", info.Collider.Name);
        Assert.Equal(3.5f, info.Distance, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(7f)]
    public void A_long_ray_across_many_cells_finds_the_nearest_of_many_colliders(float cellSize)
    {
        using var f = new PhysicsFixture();
        // Set before anything is placed. The answers must be the same for each cell size, as it
        // may affect the search but not the result.
        Engine.Physics.GridCellSize = cellSize;
        // A fixed seed gives the same scatter on each run.
        var random = new Random(5);
        for (var i = 0; i < 400; i++)
        {
            // Scattered off the ray's line, so only the row below can be hit.
            var p = new Vector3(random.NextSingle() * 200 - 100, 3 + random.NextSingle() * 5, random.NextSingle() * 200 - 100);
            Place(f, new Target("sphere", p), "scatter");
        }

        // Added out of order, so returning the first one added, or the last, would fail in one
        // direction or the other.
        foreach (var x in new[] { 90f, 40f, 65f })
        {
            Place(f, new Target("sphere", new(x, 0.2f, 0)), $"row{x}");
        }

        Assert.True(Engine.Physics.Raycast(new Ray(new(-150, 0, 0), Vector3.UnitX), 500f, ~0, out var forward));
        Assert.Equal("row40", forward.Collider.Name);
        // The spheres sit 0.2 above the ray, so the hit comes √(0.25 − 0.04) ≈ 0.458 before the
        // centre, which is 190 from the start.
        Assert.Equal(190f - MathF.Sqrt(0.25f - 0.04f), forward.Distance, 3);

        Assert.True(Engine.Physics.Raycast(new Ray(new(150, 0, 0), -Vector3.UnitX), 500f, ~0, out var back));
        Assert.Equal("row90", back.Collider.Name);

        // This ray ends at x = 0, short of the first sphere in the row.
        Assert.False(Engine.Physics.Raycast(new Ray(new(-150, 0, 0), Vector3.UnitX), 150f, ~0, out _));
    }

    [Fact]
    public void A_static_collider_is_hit_where_its_transform_or_its_parent_has_moved_it()
    {
        using var f = new PhysicsFixture();
        var parent = f.Object("parent", new Vector3(0, 0, 5));
        var box = Place(f, new Target("box", new(0, 0, 5)), "box");
        // The box keeps its world position when parented, so it sits at the parent's origin and
        // later lands exactly where the parent is moved.
        box.Transform.SetParent(parent.Transform);
        var down = new Ray(new Vector3(20, 10, 0), -Vector3.UnitY);

        // Querying once with the box in its old place matters: the later casts must then notice
        // the move and not reuse the earlier position.
        Assert.True(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50f, ~0, out _));
        parent.Transform.Position = new Vector3(20, 0, 0);
        Assert.False(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50f, ~0, out _));
        Assert.True(Engine.Physics.Raycast(down, 50f, ~0, out var info));
        Assert.Equal(9.5f, info.Distance, 4);

        // Now the box itself moves under a parent that stays still. Its top drops from 0.5 to
        // −2.5, so the ray from y = 10 travels 12.5.
        box.Transform.LocalPosition = new Vector3(0, -3, 0);
        Assert.True(Engine.Physics.Raycast(down, 50f, ~0, out info));
        Assert.Equal(12.5f, info.Distance, 4);
    }

    /// <summary>
    /// Any kind other than "box" or "sphere" becomes a capsule. Euler angles are in degrees.
    /// </summary>
    private static Collider Place(PhysicsFixture f, Target target, string name = "target")
    {
        var obj = f.Object(name, target.Position, record: false);
        obj.Transform.Rotation = MathUtil.Euler(target.Euler);
        return target.Kind switch
        {
            "box" => obj.AddComponent<BoxCollider>(),
            "sphere" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
