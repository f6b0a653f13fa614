/*
 * Checks loading and unloading of additive scenes, the moment at which built objects wake, and the
 * order of roots and children. Scenes are registered under a name with a build callback; load and
 * unload requests are then carried out as the run is stepped, so the tests step before they look.
 * Marker counts wakes and destructions in static fields, since the tests hold no reference to
 * components that a scene callback builds. Loader shows the same load from inside a routine that
 * waits for it.
 */
using System.Collections;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Marker : Component
    {
        public static int Created;
        public static int Destroyed;
        protected internal override void OnCreate() => Created++;
        protected internal override void OnDestroy() => Destroyed++;
    }

    /// <summary>
    /// Notes the frame count on both sides of the wait, which shows in which frame the routine
    /// resumed.
    /// </summary>
    private sealed class Loader : Component
    {
        public readonly List<string> Events = new();

        public IEnumerator Load(string name)
        {
            Events.Add("start " + Clock.FrameCount);
            yield return Scenes.LoadAdditive(name);
            Events.Add("loaded " + Clock.FrameCount);
            // Must follow the yield, as the scene cannot be looked up by name until it has been
            // loaded.
            Scenes.SetActive(Scenes.GetByName(name));
        }
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this clears the counts left
    /// by the one before.
    /// </summary>
    public SceneTests()
    {
        Marker.Created = 0;
        Marker.Destroyed = 0;
    }

    private static void RegisterLevel() => Scenes.Register("Level", _ => new SceneObject("thing").AddComponent<Marker>());

    [Fact]
    public void An_additive_load_completes_over_later_frames_and_wakes_the_scene_once_built()
    {
        using var run = new TestRun();
        RegisterLevel();
        var loader = new SceneObject("loader").AddComponent<Loader>();
        loader.StartRoutine(loader.Load("Level"));
        // Asking for the load builds nothing yet.
        Assert.Equal(0, Marker.Created);

        run.FixedSteps();
        Assert.Equal(1, Marker.Created);
        // The scene is built and awake after this step, but the waiting routine has not resumed:
        // its one event is still the start.
        Assert.Single(loader.Events);
        run.FixedSteps();
        Assert.Equal(new[] { "start 0", "loaded 1" }, loader.Events);
        Assert.Equal("Level", Scenes.ActiveScene.Name);
        // The scene the run began with and the one just loaded.
        Assert.Equal(2, Scenes.Loaded.Count);
    }

    [Fact]
    public void Unload_then_load_of_the_same_name_leaves_one_fresh_copy()
    {
        using var run = new TestRun();
        RegisterLevel();
        Scenes.LoadAdditive("Level");
        run.FixedSteps(2);
        var old = Scenes.GetByName("Level");

        Scenes.Unload("Level");
        // Both requests are made before any step, so they must be carried out in the order given;
        // the other way round, the fresh copy could be the one unloaded.
        Scenes.LoadAdditive("Level");
        run.FixedSteps(2);
        Assert.Equal(1, Marker.Destroyed);
        // One wake for each copy, against a single destruction for the old one.
        Assert.Equal(2, Marker.Created);
        Assert.Single(Scenes.Loaded, s => s.Name == "Level");
        Assert.NotSame(old, Scenes.GetByName("Level"));
        // The old scene object can still be asked about itself after it has been unloaded.
        Assert.False(old!.IsLoaded);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_an_unload()
    {
        using var run = new TestRun();
        Scenes.Register("A", _ =>
        {
            new SceneObject("kept").AddComponent<Marker>().SceneObject.KeepAcrossSceneLoads();
            new SceneObject("lost").AddComponent<Marker>();
        });
        Scenes.LoadAdditive("A");
        run.FixedSteps(2);
        Scenes.Unload("A");
        run.FixedSteps(2);
        // Two markers were built and one was destroyed, the one not marked to be kept.
        Assert.Equal(1, Marker.Destroyed);
        Assert.NotNull(Scenes.FindFirst<Marker>());
    }

    [Fact]
    public void Templates_build_before_their_components_wake()
    {
        using var run = new TestRun();
        var template = new Template("crate", root =>
        {
            root.AddComponent<Marker>();
            // The root's marker has been added but has not woken: waking waits until the whole
            // template is built, so a component can find its siblings and children.
            Assert.Equal(0, Marker.Created);
            var lid = new SceneObject("lid");
            lid.Transform.SetParent(root.Transform, keepWorldPose: false);
            lid.AddComponent<Marker>();
        });
        var crate = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // No step is needed here, as both markers are awake by the time Instantiate returns.
        Assert.Equal(2, Marker.Created);
        // The lid stands at the root's own position because its local pose was left at zero.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), crate.FindChild("lid")!.Transform.Position);
    }

    [Fact]
    public void Roots_and_children_keep_their_order_when_many_leave_at_once_and_more_come()
    {
        using var run = new TestRun();
        var parent = new SceneObject("parent");
        var roots = Enumerable.Range(0, 10).Select(i => new SceneObject($"r{i}")).ToList();
        var children = Enumerable.Range(0, 10).Select(i => new SceneObject($"c{i}")).ToList();
        children.ForEach(c => c.Transform.SetParent(parent.Transform));
        // Two neighbours and two lone entries leave, so a removal that skips an element after
        // closing a gap would show.
        foreach (var i in new[] { 1, 2, 5, 8 })
        {
            SceneObject.Destroy(roots[i]);
            SceneObject.Destroy(children[i]);
        }

        // Moves a child out before the step that follows the Destroy calls, so that removals and a
        // move meet in the same list.
        children[9].Transform.SetParent(null);
        run.FixedSteps();
        new SceneObject("late");
        children[0].Transform.SetParent(null);
        // Leaving and returning puts c0 at the end of the children, not back in its old place.
        children[0].Transform.SetParent(parent.Transform);

        Assert.Equal(["parent", "r0", "r3", "r4", "r6", "r7", "r9", "c9", "late"], Scenes.ActiveScene.Roots.Select(r => r.Name));
        Assert.Equal(["c3", "c4", "c6", "c7", "c0"], parent.Transform.Children.Select(c => c.SceneObject.Name));
        // Looks up by index what was enumerated above; the two views have to agree after the
        // removals.
        Assert.Equal("c4", parent.Transform.GetChild(1).SceneObject.Name);
    }
}
