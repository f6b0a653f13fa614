/*
 * Checks how an employee finds his way: first the patrol, a queue of targets that yields a
 * movement direction, then a whole cleaning round. The patrol tests call GetInput by hand and
 * place the walker themselves. The round test builds a plot and an employee in the fishing run,
 * steps until the patrol is empty and records which target went at each step. Repeating it under
 * several random seeds shows that the order varies.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Fishing;
using Tundrel.Tests.Support;
using VantorGames.Tundrel;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Employees;

public class EmployeePatrolTests : IDisposable
{
    private readonly FishingRun fishing = new();

    public void Dispose() => fishing.Dispose();

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.2001f, false)]
    [InlineData(0f, true)]
    public void A_target_counts_as_reached_within_exactly_the_arrival_distance(float distance, bool reached)
    {
        var patrol = new EmployeePatrol(new SceneObject("Walker"));
        patrol.Add(new Vector3(0f, 0f, distance));
        // Starts at a value that neither outcome produces, so an input left unwritten would fail.
        var input = Vector3.One;

        patrol.GetInput(ref input);

        Assert.Equal(reached ? 0 : 1, patrol.Count);
        Assert.Equal(reached ? Vector3.Zero : Vector3.UnitZ, input);
    }

    [Fact]
    public void Targets_are_taken_in_order_and_an_empty_patrol_gives_no_input()
    {
        var walker = new SceneObject("Walker");
        var patrol = new EmployeePatrol(walker);
        patrol.Add([new Vector3(3f, 0f, 0f), new Vector3(0f, 0f, -2f)]);
        patrol.Add(new Vector3(0f, 1f, 0f));
        var input = Vector3.Zero;

        patrol.GetInput(ref input);
        Assert.Equal(Vector3.UnitX, input);
        // 0.1 away from the first target, so the next call removes it and gives no input; the
        // second target steers only from the call after that.
        walker.Transform.Position = new Vector3(2.9f, 0f, 0f);
        patrol.GetInput(ref input);
        Assert.Equal((2, Vector3.Zero), (patrol.Count, input));
        patrol.GetInput(ref input);
        // From (2.9, 0, 0) to (0, 0, -2) the offset is (-2.9, 0, -2), normalised to length 1.
        VectorAssert.Near(Vector3.Normalize(new Vector3(-2.9f, 0f, -2f)), input);

        patrol.Clear();
        patrol.GetInput(ref input);
        Assert.Equal((0, Vector3.Zero), (patrol.Count, input));
    }

    [Fact]
    public void The_cleaning_round_visits_every_check_point_once_in_an_order_that_changes_and_then_stands()
    {
        var orders = new HashSet<string>();
        // A shuffle may repeat an order by chance, so six seeds are tried and two different orders
        // are enough.
        for (var seed = 1; seed <= 6; seed++)
        {
            GameRandom.Seed(seed);
            orders.Add(string.Join(" ", CleaningRound()));
        }

        Assert.True(orders.Count > 1, "the shuffled round keeps one order");
    }

    /// <summary>The check points in the order an employee on a plot that never reports clean reaches them.</summary>
    private List<int> CleaningRound()
    {
        Vector3[] points = [new(-2f, 0f, -2f), new(2f, 0f, -2f), new(-2f, 0f, 2f), new(2f, 0f, 2f)];
        var plot = FishingRun.Plot();
        // Moved off the origin so that a mix-up of local and world positions would show in the
        // checks below.
        plot.Transform.Position = new Vector3(20f, 0f, 0f);
        plot.checkers = points.Select((p, i) => Checker(plot, $"{IceLandPointChecker.NAME_PREFIX} {i}", p)).ToArray();
        Checker(plot, "Fence post", Vector3.Zero); // not named as a check point: never a target
        var brain = new EmployeeBrain { Name = "Walker", costs = [0, 10], speed = 1f, idleOffset = new Vector3(0f, 0f, -3f) };
        var employee = LakeEmployees.BuildEmployee("Walker", brain, plot.Transform.Position + brain.idleOffset);
        employee.SceneObject.SetActive(true);
        employee.Enabled = true;
        employee.Initializing(plot);
        // Before the first step the patrol holds one target, the idle place beside the plot.
        Assert.Equal([plot.Transform.Position + brain.idleOffset], employee.patrol!.Targets);
        Assert.Equal(points.Select(p => p + plot.Transform.Position), employee.cleaningPoints);

        var visited = new List<int>();
        fishing.Run.FixedSteps(1);
        Assert.IsType<EmployeeCleaningState>(employee.machine!.CurrentState);
        // Stops when the patrol runs empty, or after 2400 steps so that a stuck employee fails the
        // test instead of hanging it.
        for (var step = 0; step < 60 * 40 && employee.patrol!.Count > 0; step++)
        {
            var before = employee.patrol.Count;
            // Read before the step, because reaching the target removes it from the list.
            var target = employee.patrol.Targets[0];
            fishing.Run.FixedSteps(1);
            if (employee.patrol.Count < before)
            {
                // World position back to local, matched exactly. An unknown target would give -1
                // and fail the comparison below.
                visited.Add(Array.IndexOf(points, target - plot.Transform.Position));
            }
        }

        // Sorted before comparing: each index must occur exactly once, in whatever order.
        Assert.Equal([0, 1, 2, 3], visited.Order());
        // With the round done and the plot still not clean he stands without input and stays in
        // the cleaning state.
        fishing.Run.FixedSteps(5);
        Assert.True(employee.NonInput());
        Assert.IsType<EmployeeCleaningState>(employee.machine.CurrentState);
        // Both go before the next seed builds its own pair at the same place.
        SceneObject.Destroy(employee.SceneObject);
        SceneObject.Destroy(plot.SceneObject);
        return visited;
    }

    private static IceLandPointChecker Checker(IceLand plot, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        // Parented without keeping the world pose, then placed locally, so the point ends up at
        // the plot's position plus the given offset.
        obj.Transform.SetParent(plot.Transform, keepWorldPose: false);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent<IceLandPointChecker>();
    }
}
