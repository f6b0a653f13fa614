/*
 * Tests that the physics grid finds the right collider pairs whatever the cell size, and keeps
 * them right when colliders move, grow or lose their body. The first test compares the pair count
 * with a plain distance check over all spheres. The others read the begin, stay and end events
 * that StepAndTake returns for one step. Static colliders make no pairs among themselves, so each
 * test has a kinematic player to pair with them.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(9f)]
    public void A_body_pairs_with_exactly_the_colliders_it_touches_among_thousands(float cellSize)
    {
        using var f = new PhysicsFixture();
        // The cells run from smaller than the player's sphere to several times its size; the
        // result must not depend on them.
        Engine.Physics.GridCellSize = cellSize;
        // A fixed seed gives the same positions in each run, so a failure can be repeated.
        var random = new Random(11);
        var fish = new List<Vector3>();
        for (var i = 0; i < 2000; i++)
        {
            var p = new Vector3(random.NextSingle() * 40 - 20, random.NextSingle() * 0.5f, random.NextSingle() * 40 - 20);
            var obj = f.Object("fish", p, record: false);
            PhysicsFixture.Shape<SphereCollider>(obj, trigger: true).Radius = 0.2f;
            fish.Add(p);
        }

        // Starts outside the field of fish, which reaches only to -20.
        var player = f.Object("player", new Vector3(-30, 0, 0), record: false);
        var body = PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<SphereCollider>(player, trigger: false).Radius = 1.5f;
        for (var i = 0; i < 20; i++)
        {
            var at = new Vector3(random.NextSingle() * 36 - 18, 0, random.NextSingle() * 36 - 18);
            body.MovePosition(at);
            f.Step();
            // Two spheres touch when their centres are no further apart than the sum of the radii:
            // 1.5 + 0.2 = 1.7.
            var expected = fish.Count(p => Vector3.Distance(p, at) <= 1.7f);

            Assert.Equal(expected, f.Runtime.Physics.TriggerPairCount);
        }
    }

    [Fact]
    public void A_static_collider_follows_its_transform_its_parent_and_its_size()
    {
        using var f = new PhysicsFixture();
        var player = f.Object("player", new Vector3(50, 0, 50));
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<SphereCollider>(player, trigger: true);
        var holder = f.Object("holder", Vector3.Zero, record: false);
        var plot = f.Object("plot", Vector3.Zero);
        plot.Transform.SetParent(holder.Transform);
        var box = PhysicsFixture.Shape<BoxCollider>(plot, trigger: false);
        Assert.Empty(f.StepAndTake());

        plot.Transform.Position = new Vector3(50, 0, 50);
        Assert.Equal(new[] { "player begin plot", "plot begin player" }, f.StepAndTake());

        // Only the parent moves: the plot goes with it from x = 50 to x = 30, away from the
        // player.
        holder.Transform.Position = new Vector3(-20, 0, 0);
        Assert.Equal(new[] { "player end plot", "plot end player" }, f.StepAndTake());

        // At x = 30 a width of 41 reaches 20.5 to each side, up to 50.5, and so covers the player
        // at 50 again. Nothing moved, so the size alone must refresh the grid.
        box.Size = new Vector3(41, 1, 1);
        Assert.Equal(new[] { "player begin plot", "plot begin player" }, f.StepAndTake());
    }

    [Fact]
    public void A_collider_far_larger_than_the_cells_still_pairs_and_a_new_cell_size_keeps_pairs_going()
    {
        using var f = new PhysicsFixture();
        var lake = f.Object("lake", Vector3.Zero);
        // Reaches 200 from the centre each way, so the player at (150, 0, -170) is inside, many
        // cells from the middle.
        PhysicsFixture.Shape<BoxCollider>(lake, trigger: true).Size = new Vector3(400, 1, 400);
        var player = f.Object("player", new Vector3(150, 0, -170));
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<CapsuleCollider>(player, trigger: false);
        Assert.Equal(new[] { "player begin lake", "lake begin player" }, f.StepAndTake());

        // Changes the grid while a pair is active. The next step must report "stay", not an end
        // and a new begin.
        Engine.Physics.GridCellSize = 0.25f;

        Assert.Equal(new[] { "player stay lake", "lake stay player" }, f.StepAndTake());
        // The ray goes from y = 10 down to y = -10 and must still find the player in the new grid.
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(150, 10, -170), -Vector3.UnitY), 20f, ~0, out var hit));
        Assert.Equal("player", hit.Collider.Name);
    }

    [Fact]
    public void Switching_a_body_off_leaves_its_colliders_static_and_back_on_they_pair_again()
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(zone, trigger: true);
        var player = f.Object("player", Vector3.Zero);
        var body = PhysicsFixture.Kinematic(player);
        var capsule = PhysicsFixture.Shape<CapsuleCollider>(player, trigger: false);
        // Takes the first begin events, so that the lists below hold only what the switch causes.
        f.StepAndTake();

        body.Enabled = false;
        // The link to the body is dropped at once, before any step. The capsule is then static
        // like the zone, which ends the pair.
        Assert.Null(capsule.AttachedBody);
        Assert.Equal(new[] { "player end zone", "zone end player" }, f.StepAndTake());

        body.Enabled = true;
        Assert.Equal(new[] { "player begin zone", "zone begin player" }, f.StepAndTake());
        Assert.Same(body, capsule.AttachedBody);
    }
}
