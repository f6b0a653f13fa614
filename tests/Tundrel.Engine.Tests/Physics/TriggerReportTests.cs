/*
 * Checks the begin, stay and end reports of overlapping colliders: who hears them, in which order,
 * and what happens when colliders are switched off, destroyed or added, also from inside a
 * handler. Tests place objects through PhysicsFixture, whose recorders all write into one shared
 * list, and StepAndTake returns just the lines of the steps it ran. A pair begins in one step,
 * stays in the following ones and ends once, so many tests run a first step only to get the pair
 * started. Comparisons are mostly on the exact list, which fixes the order as well as the content.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

public class TriggerReportTests
{
    /// <summary>Moves its body by one position from the path per physics step.</summary>
    private sealed class PathWalker : Component
    {
        public Vector3[] Path = Array.Empty<Vector3>();
        public int Next;

        /// <summary>
        /// Once the path is used up no move is asked for, and the body stays at the last position.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            if (Next < Path.Length)
            {
                GetComponent<RigidBody>()!.MovePosition(Path[Next++]);
            }
        }
    }

    [Fact]
    public void A_walking_body_gets_begin_once_stay_every_step_and_end_once_on_both_sides()
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(zone, trigger: true).Size = new Vector3(2, 1, 2);
        var walker = f.Object("walker", new Vector3(-3, 0, 0));
        PhysicsFixture.Kinematic(walker);
        PhysicsFixture.Shape<SphereCollider>(walker, trigger: false).Radius = 0.25f;
        // One unit per step: x = -2 (out), -1, 0, 1 (in: the box spans -1..1, the sphere reaches 0.25), 2 (out), 3.
        walker.AddComponent<PathWalker>().Path = [new(-2, 0, 0), new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];

        // ToList runs the six steps here and in order. Left lazy, the query would step the world
        // again each time it was read.
        var perStep = Enumerable.Range(0, 6).Select(_ => f.StepAndTake()).ToList();

        Assert.Empty(perStep[0]);
        // The step that begins a pair carries no stay, and the step that ends it carries none
        // either.
        Assert.Equal(new[] { "walker begin zone", "zone begin walker" }, perStep[1]);
        Assert.Equal(new[] { "walker stay zone", "zone stay walker" }, perStep[2]);
        Assert.Equal(new[] { "walker stay zone", "zone stay walker" }, perStep[3]);
        Assert.Equal(new[] { "walker end zone", "zone end walker" }, perStep[4]);
        Assert.Empty(perStep[5]);
    }

    [Fact]
    public void Reports_reach_every_live_component_of_both_objects_and_skip_disabled_ones()
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", Vector3.Zero);
        PhysicsFixture.Shape<SphereCollider>(zone, trigger: true);
        f.Record(zone, "zone2");
        // This recorder is disabled before the first step, so its label must not turn up in the
        // list.
        f.Record(zone, "zone-off").Enabled = false;
        var body = f.Object("body", Vector3.Zero);
        PhysicsFixture.Kinematic(body);
        PhysicsFixture.Shape<SphereCollider>(body, trigger: false);
        f.Record(body, "body2");

        // The side with the body comes first, and within one object the components report in the
        // order they were added.
        Assert.Equal(new[] { "body begin zone", "body2 begin zone", "zone begin body", "zone2 begin body" }, f.StepAndTake());
    }

    /// <summary>
    /// The ways a collider can leave the simulation. Disabling the collider leaves the object's
    /// other components live, while the other two also silence its recorder.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        Destroy,
    }

    [Theory]
    [InlineData(Removal.DisableCollider, false)]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DeactivateObject, true)]
    [InlineData(Removal.Destroy, false)]
    [InlineData(Removal.Destroy, true)]
    public void Taking_a_collider_out_ends_its_pairs_at_the_next_step_and_putting_it_back_begins_again(Removal removal, bool onBodySide)
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", Vector3.Zero);
        var zoneCollider = PhysicsFixture.Shape<BoxCollider>(zone, trigger: true);
        var body = f.Object("body", new Vector3(0.2f, 0, 0));
        PhysicsFixture.Kinematic(body);
        var bodyCollider = PhysicsFixture.Shape<CapsuleCollider>(body, trigger: false);
        // Runs begin and stay and drops their reports, so the pair is well established before the
        // removal.
        f.StepAndTake(2);

        // Here own names the side that is removed and other the side that remains, which is the
        // one sure to hear the end.
        var (obj, collider, own, other) = onBodySide ? (body, (Collider)bodyCollider, "body", "zone") : (zone, zoneCollider, "zone", "body");
        Remove(obj, collider, removal);
        f.Frame(); // a destroy takes effect at the end of the frame

        // The own side hears the end only while its components are still live.
        var expected = removal == Removal.DisableCollider ? new[] { "body end zone", "zone end body" } : new[] { $"{other} end {own}" };
        Assert.Equal(expected, f.StepAndTake());
        // The end must come only once, even though the collider is still out.
        Assert.Empty(f.StepAndTake());

        // A destroyed object cannot be put back, so this case stops here.
        if (removal == Removal.Destroy)
        {
            Assert.False(obj.IsAlive());
            return;
        }

        Restore(obj, collider, removal);
        // Coming back counts as a new pair: it starts with begin, not with stay.
        Assert.Equal(new[] { "body begin zone", "zone begin body" }, f.StepAndTake());
        Assert.Equal(new[] { "body stay zone", "zone stay body" }, f.StepAndTake());
    }

    [Fact]
    public void Disabling_and_enabling_between_two_steps_ends_the_old_pair_before_beginning_the_new_one()
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", Vector3.Zero);
        var zoneCollider = PhysicsFixture.Shape<SphereCollider>(zone, trigger: true);
        var body = f.Object("body", Vector3.Zero);
        PhysicsFixture.Kinematic(body);
        PhysicsFixture.Shape<SphereCollider>(body, trigger: true);
        f.StepAndTake();

        // Nothing has moved and no step runs in between, so comparing overlaps from step to step
        // would show no change. The reports must still show that the old pair is over.
        zoneCollider.Enabled = false;
        zoneCollider.Enabled = true;

        Assert.Equal(new[] { "body end zone", "zone end body", "body begin zone", "zone begin body" }, f.StepAndTake());
    }

    [Fact]
    public void A_handler_destroying_the_other_object_is_safe_and_the_survivor_hears_the_end_next_step()
    {
        using var f = new PhysicsFixture();
        using var log = Log.Capture();
        var fishes = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var fish = f.Object($"fish{i}", new Vector3(i * 0.1f, 0, 0));
            // The fish overlap one another too, but none has a body, so each pairs only with the
            // player.
            PhysicsFixture.Shape<SphereCollider>(fish, trigger: true);
            fishes.Add(fish);
        }

        // Created without a recorder, because the one added by Record below is needed as a
        // variable to attach the handler.
        var player = f.Object("player", Vector3.Zero, record: false);
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<SphereCollider>(player, trigger: true);
        var recorder = f.Record(player, "player");
        recorder.OnBegin = (_, other) => SceneObject.Destroy(other.SceneObject);

        var first = f.StepAndTake();
        // All three begins arrive on both sides, although each fish is destroyed by the player's
        // handler before its own report is due. The destroy only takes effect later in the tick.
        Assert.Equal(3, first.Count(r => r.StartsWith("player begin")));
        Assert.Equal(3, first.Count(r => r.StartsWith("fish") && r.EndsWith("begin player")));
        Assert.All(fishes, fish => Assert.False(fish.IsAlive()));

        // The fish are gone by now, so only the player hears the ends.
        Assert.Equal(new[] { "player end fish0", "player end fish1", "player end fish2" }, f.StepAndTake());
        Assert.Empty(f.StepAndTake());
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_handler_switching_objects_off_mid_dispatch_skips_their_later_reports_without_doubling_or_losing_ends()
    {
        using var f = new PhysicsFixture();
        using var log = Log.Capture();
        var a = f.Object("a", Vector3.Zero);
        PhysicsFixture.Shape<SphereCollider>(a, trigger: true);
        var b = f.Object("b", Vector3.Zero);
        PhysicsFixture.Shape<SphereCollider>(b, trigger: true);
        var player = f.Object("player", Vector3.Zero, record: false);
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<SphereCollider>(player, trigger: true);
        var recorder = f.Record(player, "player");
        // Gets both pairs past their begin, so the next step reports stay and triggers the
        // handler.
        f.StepAndTake();

        // On the stay with a, switch b off (its pair comes later in this step) and a's collider off.
        recorder.OnStay = (_, other) =>
        {
            if (other.SceneObject == a)
            {
                // Inactive objects hear nothing, so the pair with b is skipped on both sides for
                // the rest of this step. The recorder on a is still live, as only its collider is
                // disabled, so a still gets its stay.
                b.SetActive(false);
                other.Enabled = false;
            }
        };

        var step = f.StepAndTake();
        Assert.Equal(new[] { "player stay a", "a stay player" }, step);

        recorder.OnStay = null;
        // Both pairs end exactly once. The list has no line from b, because its object is
        // inactive.
        Assert.Equal(new[] { "player end a", "a end player", "player end b" }, f.StepAndTake());
        Assert.Empty(f.StepAndTake());
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_components_still_hear_the_report()
    {
        using var f = new PhysicsFixture();
        using var log = Log.Capture();
        var zone = f.Object("zone", Vector3.Zero);
        PhysicsFixture.Shape<SphereCollider>(zone, trigger: true);
        var player = f.Object("player", Vector3.Zero);
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<SphereCollider>(player, trigger: true);
        // Fetched while the player has a single recorder; the second is added afterwards and must
        // still be called after the first one throws.
        player.GetComponent<ReportRecorder>()!.OnBegin = (_, _) => throw new InvalidOperationException("boom");
        f.Record(player, "player2");

        // The line of the throwing recorder is there too, because it is written before the hook
        // runs.
        Assert.Equal(new[] { "player begin zone", "player2 begin zone", "zone begin player" }, f.StepAndTake());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        // The exception has not upset the pair's state: it goes on with stay and does not begin
        // again.
        Assert.Equal(new[] { "player stay zone", "player2 stay zone", "zone stay player" }, f.StepAndTake());
    }

    [Fact]
    public void A_collider_added_by_a_handler_begins_at_the_next_step()
    {
        using var f = new PhysicsFixture();
        var zone = f.Object("zone", Vector3.Zero);
        PhysicsFixture.Shape<SphereCollider>(zone, trigger: true);
        var player = f.Object("player", Vector3.Zero, record: false);
        PhysicsFixture.Kinematic(player);
        PhysicsFixture.Shape<SphereCollider>(player, trigger: true);
        var recorder = f.Record(player, "player");
        recorder.OnBegin = (_, other) =>
        {
            // The handler also runs for the begin of the spawned object. Without this check that
            // begin would spawn another one, and so on in each step.
            if (other.SceneObject == zone)
            {
                var spawned = f.Object("spawned", Vector3.Zero);
                PhysicsFixture.Shape<BoxCollider>(spawned, trigger: false);
            }
        };

        Assert.Equal(new[] { "player begin zone", "zone begin player" }, f.StepAndTake());
        // The running pair reports its stay before the new pair begins. The spawned collider has
        // no body; the player's is enough.
        Assert.Equal(new[] { "player stay zone", "zone stay player", "player begin spawned", "spawned begin player" }, f.StepAndTake());
    }

    /// <summary>
    /// What an object brings to a pair: no RigidBody at all, a kinematic one, or a simulated one.
    /// </summary>
    public enum Side
    {
        Static,
        Kinematic,
        Dynamic,
    }

    /// <summary>
    /// A pair needs at least one body and at least one trigger, and they may be on different sides.
    /// The first two rows each lack one of these, and the others meet both conditions in different
    /// ways.
    /// </summary>
    [Theory]
    [InlineData(Side.Static, true, Side.Static, true, false)]         // no body on either side
    [InlineData(Side.Kinematic, false, Side.Static, false, false)]    // no trigger on either side
    [InlineData(Side.Kinematic, false, Side.Static, true, true)]
    [InlineData(Side.Kinematic, true, Side.Static, false, true)]
    [InlineData(Side.Dynamic, false, Side.Static, true, true)]
    [InlineData(Side.Kinematic, true, Side.Kinematic, true, true)]
    [InlineData(Side.Kinematic, true, Side.Dynamic, false, true)]
    public void A_pair_is_reported_when_one_side_has_a_body_and_one_side_is_a_trigger(
        Side first, bool firstTrigger, Side second, bool secondTrigger, bool reported)
    {
        using var f = new PhysicsFixture();
        Make(f, "one", first, firstTrigger);
        Make(f, "two", second, secondTrigger);

        var reports = f.StepAndTake();

        // Two begins are one for each side of the single pair.
        Assert.Equal(reported ? 2 : 0, reports.Count(r => r.Contains("begin")));
    }

    [Fact]
    public void Colliders_riding_on_one_body_do_not_pair_with_each_other_but_a_child_collider_moves_with_its_parent_body()
    {
        using var f = new PhysicsFixture();
        var root = f.Object("root", new Vector3(10, 0, 0));
        PhysicsFixture.Kinematic(root);
        PhysicsFixture.Shape<SphereCollider>(root, trigger: true);
        // The child has no body of its own. It sits inside the root's trigger, so the two would
        // pair if they did not share a body.
        var child = f.Object("child", new Vector3(10, 0, 0));
        child.Transform.SetParent(root.Transform);
        var childCollider = PhysicsFixture.Shape<BoxCollider>(child, trigger: true);
        var zone = f.Object("zone", Vector3.Zero);
        PhysicsFixture.Shape<BoxCollider>(zone, trigger: false);

        // The zone is 10 units away, so a report here could only come from root and child pairing
        // with each other.
        Assert.Empty(f.StepAndTake());
        Assert.Same(root.GetComponent<RigidBody>(), childCollider.AttachedBody);

        // Only the root is moved; the child's begin with the zone shows that its collider followed
        // within the same step.
        root.GetComponent<RigidBody>()!.MovePosition(Vector3.Zero);
        var reports = f.StepAndTake();
        Assert.Contains("child begin zone", reports);
        Assert.Contains("root begin zone", reports);
        Assert.DoesNotContain(reports, r => r.Contains("begin root") && r.StartsWith("child"));
    }

    /// <summary>
    /// Both sides are made at the origin, so they overlap fully and only the body and trigger
    /// settings decide the outcome.
    /// </summary>
    private static void Make(PhysicsFixture f, string name, Side side, bool trigger)
    {
        var obj = f.Object(name, Vector3.Zero);
        if (side != Side.Static)
        {
            var body = PhysicsFixture.Kinematic(obj);
            body.IsKinematic = side == Side.Kinematic;
        }

        PhysicsFixture.Shape<SphereCollider>(obj, trigger);
    }

    /// <summary>
    /// Destroy only marks the object. The caller has to finish a frame before it is really gone.
    /// </summary>
    private static void Remove(SceneObject obj, Collider collider, Removal removal)
    {
        switch (removal)
        {
            case Removal.DisableCollider:
                collider.Enabled = false;
                break;
            case Removal.DeactivateObject:
                obj.SetActive(false);
                break;
            default:
                SceneObject.Destroy(obj);
                break;
        }
    }

    /// <summary>
    /// Handles the two removals that can be undone; the test returns before this call when the
    /// object was destroyed.
    /// </summary>
    private static void Restore(SceneObject obj, Collider collider, Removal removal)
    {
        if (removal == Removal.DisableCollider)
        {
            collider.Enabled = true;
        }
        else
        {
            obj.SetActive(true);
        }
    }
}
