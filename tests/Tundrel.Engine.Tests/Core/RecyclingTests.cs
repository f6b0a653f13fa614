/*
 * Checks that a destroyed template instance is handed out again by the next Instantiate, restored
 * to its built state, and that instances which cannot be restored are replaced by new ones. Thing
 * builds the shared template: a root with a Counter and a child with a sphere collider. Each test
 * instantiates it, disturbs or destroys the instance, steps the run so that the destruction is
 * carried out, then instantiates again and compares object identity and state.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class RecyclingTests
{
    /// <summary>
    /// Keeps its own built value through Remember and Recycle, and logs its callbacks. The log is
    /// not cleared on recycling, so it spans both lives of the instance.
    /// </summary>
    private sealed class Counter : Component, IRecyclable
    {
        public readonly List<string> Calls = new();
        public int Count;
        private int countAsBuilt;

        /// <summary>
        /// Has to run after the template has set Count to 3, or Recycle would restore the wrong
        /// number. It adds nothing to Calls, so the expected order below does not show it.
        /// </summary>
        public void Remember() => countAsBuilt = Count;

        public void Recycle()
        {
            Count = countAsBuilt;
            Calls.Add("recycle");
        }

        protected internal override void OnCreate() => Calls.Add("create");
        protected internal override void OnStart() => Calls.Add("start");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// Does not implement IRecyclable, which makes an instance holding it unfit for reuse.
    /// </summary>
    private sealed class Plain : Component
    {
    }

    private static Template Thing(bool recycles = true, bool plainPart = false) => new("Thing", root =>
    {
        root.AddComponent<Counter>().Count = 3;
        var part = new SceneObject("Part");
        // The child takes its pose relative to the root, so its local position of one unit up
        // holds wherever the instance is placed.
        part.Transform.SetParent(root.Transform, keepWorldPose: false);
        part.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        part.AddComponent<SphereCollider>().Radius = 0.25f;
        if (plainPart)
        {
            part.AddComponent<Plain>();
        }
    })
    {
        Recycles = recycles,
    };

    [Fact]
    public void A_destroyed_instance_comes_back_as_built_and_wakes_as_a_new_one()
    {
        using var run = new TestRun();
        var template = Thing();
        var first = SceneObject.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var counter = first.GetComponent<Counter>()!;
        var part = first.Transform.GetChild(0);
        run.FixedSteps();
        // From here each kind of state is disturbed: a component's own field, its enabled flag,
        // the name, a child's pose, its active flag and a collider's size. A reset that misses one
        // of them fails an assertion below.
        counter.Count = 9;
        counter.Enabled = false;
        first.Name = "Renamed";
        part.LocalPosition = new Vector3(4f, 4f, 4f);
        part.SceneObject.SetActive(false);
        part.SceneObject.GetComponent<SphereCollider>()!.Radius = 2f;
        SceneObject.Destroy(first);
        run.FixedSteps();
        Assert.False(first.IsAlive());

        var again = SceneObject.Instantiate(template, new Vector3(-2f, 0f, 1f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.IsAlive());
        // The counter and part references date from the first life and are still valid, because
        // the whole instance is reused, not just its root.
        Assert.Equal(("Thing", 3, true), (again.Name, counter.Count, counter.Enabled));
        Assert.Equal(new Vector3(0f, 1f, 0f), part.LocalPosition);
        Assert.True(part.SceneObject.ActiveInHierarchy);
        Assert.Equal(0.25f, part.SceneObject.GetComponent<SphereCollider>()!.Radius);
        // The new root position (-2, 0, 1) plus the child's built offset (0, 1, 0).
        Assert.Equal(new Vector3(-2f, 1f, 1f), part.Position);
        Assert.Contains(again, Scenes.ActiveScene.Roots);

        run.FixedSteps();
        // The second life goes through create and start again, and the restore falls between the
        // old destroy and the new create.
        Assert.Equal(new[] { "create", "start", "destroy", "recycle", "create", "start" }, counter.Calls);
        // One collider, so the first life left no second entry in the physics world.
        Assert.Equal(1, run.Runtime.Physics.ColliderCount);
    }

    /// <summary>
    /// The strings choose the branches of the test below, so a renamed case must be renamed there
    /// as well.
    /// </summary>
    public static TheoryData<string> NotKept => new() { "plain part", "part added", "part taken away", "not recycling" };

    [Theory]
    [MemberData(nameof(NotKept))]
    public void An_instance_that_cannot_be_put_back_as_built_is_let_go(string why)
    {
        using var run = new TestRun();
        var template = Thing(recycles: why != "not recycling", plainPart: why == "plain part");
        var first = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        if (why == "part added")
        {
            // The instance now has one child more than the template built.
            new SceneObject("Extra").Transform.SetParent(first.Transform);
        }
        else if (why == "part taken away")
        {
            first.Transform.GetChild(0).SetParent(null);
        }

        SceneObject.Destroy(first);
        run.FixedSteps(2);
        Assert.NotSame(first, SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void The_tweens_of_an_instance_s_last_life_do_not_move_it_in_the_next()
    {
        using var run = new TestRun();
        var template = Thing();
        var first = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Left unfinished on purpose: were it still running in the next life, it would draw x from
        // 0 towards 10 during the ten steps below.
        first.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 1f);
        SceneObject.Destroy(first);
        run.FixedSteps();

        var again = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, again);
        run.FixedSteps(10);
        Assert.Equal(Vector3.Zero, again.Transform.Position);
    }
}
