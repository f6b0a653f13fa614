/*
 * Tests the movement of adult penguins and chicks, and the navigation pointers that give them
 * places to go. Pointer and Animal build the parts by hand, so each test picks its own areas,
 * durations and distances. One test calls Move directly; the others let the run's fixed steps
 * drive the animals. A fixed step is 0.02 s, so the step counts in the tests are times: 50 steps
 * make one second.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Wildlife;

public class PenguinTests : IDisposable
{
    private readonly TestRun run = new();

    /// <summary>
    /// Shared by every animal that Animal builds, unless a test replaces it. A maxDistanceDelta of
    /// 2 means 2 units a second, or 0.04 a step.
    /// </summary>
    private readonly AIData brain = new()
    {
        maxDistanceDelta = 2f,
        dirInterpolation = 5f,
        runningDampTime = 0.1f,
        runningDeltaTime = 0.02f,
        runningMultiplier = 1f,
    };

    public void Dispose() => run.Dispose();

    private static NavigationPointer Pointer(Vector3 position, Vector2 size, NavigationPointer.PointerType type)
    {
        var pointer = new SceneObject("Area").AddComponent<NavigationPointer>();
        pointer.Transform.Position = position;
        pointer.size = size;
        pointer.type = type;
        return pointer;
    }

    /// <summary>
    /// The brain and animator are set after the component is added, so a test must build the animal
    /// fully before it first steps the run.
    /// </summary>
    private T Animal<T>(Vector3 position)
        where T : AI, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.Position = position;
        var animal = obj.AddComponent<T>();
        animal.brain = brain;
        animal.m_animator = obj.AddComponent<AnimationController>();
        return animal;
    }

    [Fact]
    public void Pointer_points_lie_in_the_area_a_rectangle_flat_a_sphere_above_and_below_too()
    {
        var centre = new Vector3(5f, 1f, -3f);
        var rectangle = Pointer(centre, new Vector2(4f, 2f), NavigationPointer.PointerType.RECTANGLE);
        var sphere = Pointer(centre, new Vector2(3f, 4f), NavigationPointer.PointerType.SPHERE);
        // A value outside the enum, to pin down that such a pointer gives its own position.
        var unknown = Pointer(centre, new Vector2(3f, 4f), (NavigationPointer.PointerType)7);

        var flat = Enumerable.Range(0, 2000).Select(_ => rectangle.GetPoint() - centre).ToList();
        var round = Enumerable.Range(0, 2000).Select(_ => sphere.GetPoint() - centre).ToList();

        // A rectangle of 4 by 2 reaches 2 either way in X and 1 in Z. The sphere's radius is the
        // length of its size, and (3, 4) has length 5.
        Assert.All(flat, d => Assert.True(MathF.Abs(d.X) <= 2f && MathF.Abs(d.Z) <= 1f && d.Y == 0f, $"{d}"));
        // Bounds alone would also pass if every point were the centre, so the 2000 samples must
        // come near the edges too.
        Assert.True(flat.Max(d => d.X) > 1.9f && flat.Min(d => d.X) < -1.9f && flat.Max(d => d.Z) > 0.9f, "the rectangle is covered");
        Assert.All(round, d => Assert.True(d.Length() <= 5f + 1e-4f, $"{d}"));
        Assert.True(round.Max(d => d.Y) > 2.5f && round.Min(d => d.Y) < -2.5f, "the sphere reaches above and below");
        Assert.Equal(centre, unknown.GetPoint());
    }

    [Fact]
    public void Move_goes_at_most_its_speed_per_step_and_stops_on_the_target()
    {
        var penguin = Animal<Penguin>(Vector3.Zero);
        penguin.Enabled = false; // driven by hand here
        var target = new Vector3(0.3f, 0f, 0.1f);
        var last = Vector3.Zero;
        // The target is about 0.316 away, which takes 8 steps of 0.04. The other four show that
        // the penguin stays put once there.
        for (var i = 0; i < 12; i++)
        {
            penguin.Move(target);
            var now = penguin.Transform.Position;
            Assert.True(Vector3.Distance(last, now) <= 0.04f + 1e-6f, $"step {i}: {Vector3.Distance(last, now)}");
            Assert.True(Vector3.Distance(now, target) <= Vector3.Distance(last, target), "never past the target");
            last = now;
        }

        Assert.Equal(target, penguin.Transform.Position);
        var facing = Vector3.Transform(Vector3.UnitZ, penguin.Transform.Rotation);
        // Above 0.7 means within about 45 degrees of the way to the target; the turn is gradual,
        // so an exact match is not asked.
        Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(target)) > 0.7f, "it turned towards the way it walked");
    }

    [Fact]
    public void Adult_stands_walks_its_full_time_towards_its_area_and_stands_again_with_speed_falling_to_zero()
    {
        // An area without size has only its centre to give, which makes the walk's target known in
        // advance.
        var area = Pointer(new Vector3(3f, 0f, 0f), Vector2.Zero, NavigationPointer.PointerType.RECTANGLE);
        var penguin = Animal<Penguin>(Vector3.Zero);
        penguin.navigationPointer = area;
        penguin.idleDuration = 0.5f;
        penguin.moveDuration = 1f;
        penguin.m_animator!.SetFloat("Speed", 1f);

        var speeds = new List<float>();
        // 20 steps are 0.4 s, still inside the stand of 0.5 s, so neither position nor target may
        // have changed.
        for (var i = 0; i < 20; i++)
        {
            run.FixedSteps(1);
            speeds.Add(penguin.m_animator.GetFloat("Speed"));
        }

        Assert.True(penguin.idle);
        Assert.Equal(Vector3.Zero, penguin.Transform.Position);
        Assert.Equal(Vector3.Zero, penguin.target);
        // Each speed is paired with the next and must be lower, unless it has already reached 0.
        Assert.All(speeds.Zip(speeds.Skip(1)), p => Assert.True(p.Second < p.First || p.Second == 0f, "standing drives it down"));
        Assert.True(speeds[^1] < 0.01f);

        run.FixedSteps(6); // the end of the stand, and the first steps of the walk
        Assert.False(penguin.idle);
        Assert.Equal(area.Transform.Position, penguin.target);

        run.FixedSteps(50);
        Assert.True(penguin.idle, "the walk lasts its time");
        var x = penguin.Transform.Position.X;
        // One second at 2 units a second covers about 2 of the 3 units to the area, so it is time
        // that ends the walk and not arrival.
        Assert.InRange(x, 1.9f, 2.1f);

        run.FixedSteps(10);
        Assert.Equal(x, penguin.Transform.Position.X);
    }

    /// <summary>
    /// The limit itself counts as too far: at 1.5 the chick follows, at 1.4999 it does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.4999f, false)]
    [InlineData(0.5f, false)]
    public void Chick_follows_its_mother_from_max_distance_on_and_potters_about_nearer(float distance, bool follows)
    {
        var mom = Animal<Penguin>(Vector3.Zero);
        mom.Enabled = false;
        var chick = Animal<MiniPenguin>(new Vector3(distance, 0f, 0f));
        chick.mom = mom;
        chick.maxDistance = 1.5f;
        chick.offset = new Vector3(0f, 0f, -0.5f);
        chick.idleDuration = 10f;
        // The two directions tell the behaviours apart after a single step: following lowers X
        // towards the mother at the origin, pottering raises Z towards this target. A pottering
        // chick counts as idle although it moves.
        chick.target = new Vector3(distance, 0f, 3f); // pottering goes away from her, following towards her

        run.FixedSteps(1);

        Assert.Equal(!follows, chick.idle);
        var moved = chick.Transform.Position - new Vector3(distance, 0f, 0f);
        Assert.Equal(follows, moved.X < 0f);
        Assert.Equal(!follows, moved.Z > 0f);
    }

    [Fact]
    public void Chick_left_behind_catches_up_with_its_mother_and_keeps_her_pace()
    {
        var area = Pointer(new Vector3(0f, 0f, 0f), new Vector2(30f, 30f), NavigationPointer.PointerType.RECTANGLE);
        var mom = Animal<Penguin>(new Vector3(8f, 0f, 0f));
        // The mother walks at half the chick's pace. Even if she went straight away from it, the
        // gap of 8 would close at 1 unit a second, inside the 400 steps or 8 s allowed below.
        mom.brain = new AIData { maxDistanceDelta = 1f, dirInterpolation = 5f, runningMultiplier = 1f };
        mom.navigationPointer = area;
        mom.idleDuration = 1f;
        mom.moveDuration = 4f;
        var chick = Animal<MiniPenguin>(Vector3.Zero);
        chick.mom = mom;
        chick.maxDistance = 1.2f;
        chick.offset = new Vector3(0.4f, 0f, -0.3f);
        chick.idleDuration = 1f;

        run.FixedSteps(400);
        Assert.True(Vector3.Distance(mom.Transform.Position, chick.Transform.Position) < 1.25f, "caught up");

        var farthest = 0f;
        for (var i = 0; i < 5000; i++)
        {
            run.FixedSteps(1);
            farthest = MathF.Max(farthest, Vector3.Distance(mom.Transform.Position, chick.Transform.Position));
        }

        // The limit is maxDistance, 1.2, plus 0.05 for what she gains before the chick reacts. It
        // is checked after each of 5000 steps, or 100 s.
        Assert.True(farthest < 1.25f, $"strayed {farthest} from her");
    }
}
