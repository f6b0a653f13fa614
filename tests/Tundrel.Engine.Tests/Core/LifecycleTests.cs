/*
 * Pins down when the engine calls a component's hooks, and in what order. Recorder writes each
 * call into a static list as its Id and the hook's name, and can run an action from inside its
 * frame hook to change the scene in the middle of a pass; QuitListener does the same for the quit.
 * The tests step the run, compare the list, and clear it between phases so that each comparison
 * covers one phase only.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();
        public string Id = "";
        public Action<Recorder>? OnFrameAction;

        protected internal override void OnCreate() => Calls.Add($"{Id}.create");
        protected internal override void OnEnable() => Calls.Add($"{Id}.enable");
        protected internal override void OnStart() => Calls.Add($"{Id}.start");
        protected internal override void OnPhysicsStep() => Calls.Add($"{Id}.physics");
        /// <summary>
        /// The call is noted before the action runs, so a frame is on record even when the action
        /// throws or destroys the component.
        /// </summary>
        protected internal override void OnFrame()
        {
            Calls.Add($"{Id}.frame");
            OnFrameAction?.Invoke(this);
        }

        protected internal override void OnLateFrame() => Calls.Add($"{Id}.late");
        protected internal override void OnDisable() => Calls.Add($"{Id}.disable");
        protected internal override void OnDestroy() => Calls.Add($"{Id}.destroy");
    }

    private sealed class QuitListener : Component
    {
        public static readonly List<string> Heard = new();
        public Action? OnQuit;

        protected internal override void OnAppQuit()
        {
            Heard.Add(Name);
            OnQuit?.Invoke();
        }
    }

    /// <summary>
    /// The lists are static while xUnit builds a new instance for each test, so this runs before
    /// each one and keeps calls of an earlier test out.
    /// </summary>
    public LifecycleTests()
    {
        Recorder.Calls.Clear();
        QuitListener.Heard.Clear();
    }

    [Fact]
    public void Hooks_run_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var run = new TestRun();
        var obj = new SceneObject("a");
        var rec = obj.AddComponent<Recorder>();
        rec.Id = "a";
        Assert.Equal(new[] { ".create", ".enable" }, Recorder.Calls); // Id was set after create

        Recorder.Calls.Clear();
        run.FixedSteps();
        Assert.Equal(new[] { "a.start", "a.physics", "a.frame", "a.late" }, Recorder.Calls);

        Recorder.Calls.Clear();
        rec.OnFrameAction = r => SceneObject.Destroy(r.SceneObject);
        run.FixedSteps();
        // Destroy is asked for in the frame hook, yet the late hook still runs; disable and then
        // destroy follow once the frame is through. Start is missing because it ran in the step
        // before.
        Assert.Equal(new[] { "a.physics", "a.frame", "a.late", "a.disable", "a.destroy" }, Recorder.Calls);
        Assert.False(obj.IsAlive());
        Assert.True(obj.IsAlive() == rec.IsAlive());
    }

    [Fact]
    public void Inactive_objects_create_their_components_when_first_activated()
    {
        using var run = new TestRun();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        // The parent is switched off before the component is added. On an active object
        // AddComponent would run create and enable at once.
        parent.SetActive(false);
        var rec = child.AddComponent<Recorder>();
        rec.Id = "c";
        run.FixedSteps();
        Assert.Empty(Recorder.Calls);
        Assert.Same(rec, parent.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(parent.GetComponentInChildren<Recorder>());

        rec.Enabled = false;
        rec.Enabled = true; // switched on under an inactive parent: nothing wakes yet
        run.FixedSteps();
        Assert.Empty(Recorder.Calls);
        Assert.False(rec.IsActiveAndEnabled);

        parent.SetActive(true);
        run.FixedSteps();
        // Activation brings create and enable, in that order and once each, although Enabled was
        // switched off and on before. Start then comes ahead of the first physics step.
        Assert.Equal(new[] { "c.create", "c.enable", "c.start", "c.physics", "c.frame", "c.late" }, Recorder.Calls);

        Recorder.Calls.Clear();
        rec.Enabled = false;
        run.FixedSteps();
        Assert.Equal(new[] { "c.disable" }, Recorder.Calls);
    }

    [Fact]
    public void Components_added_or_destroyed_during_a_pass_are_neither_skipped_nor_doubled()
    {
        using var run = new TestRun();
        var first = new SceneObject("first").AddComponent<Recorder>();
        first.Id = "1";
        var victim = new SceneObject("victim").AddComponent<Recorder>();
        victim.Id = "2";
        var third = new SceneObject("third").AddComponent<Recorder>();
        third.Id = "3";
        run.FixedSteps();

        Recorder.Calls.Clear();
        first.OnFrameAction = r =>
        {
            // The action removes itself first; otherwise the second step would add another object
            // and spoil the last comparison.
            r.OnFrameAction = null;
            victim.Enabled = false; // later in the same pass: must not run
            var added = new SceneObject("added").AddComponent<Recorder>();
            added.Id = "4";
        };
        run.FixedSteps();
        var frames = Recorder.Calls.Where(c => c.EndsWith(".frame")).ToArray();
        // The pass was already under way: 2, switched off before its turn, is left out, and 4,
        // added during the pass, has to wait for the next one.
        Assert.Equal(new[] { "1.frame", "3.frame" }, frames);
        Assert.Equal(1, Recorder.Calls.Count(c => c == "4.start"));
        // The new component still starts within the same step, before its first late hook. The
        // count above has shown that 4.start is in the list, so its index here is a real position.
        Assert.True(Recorder.Calls.IndexOf("4.start") < Recorder.Calls.IndexOf("4.late"));

        Recorder.Calls.Clear();
        run.FixedSteps();
        Assert.Equal(new[] { "1.frame", "3.frame", "4.frame" }, Recorder.Calls.Where(c => c.EndsWith(".frame")));
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_pass_goes_on()
    {
        using var run = new TestRun();
        var bad = new SceneObject("bad").AddComponent<Recorder>();
        // The throwing component is made first, so its turn comes before the good one; good.frame
        // in the list shows that the pass went on after the exception.
        bad.OnFrameAction = _ => throw new InvalidOperationException("boom");
        var good = new SceneObject("good").AddComponent<Recorder>();
        good.Id = "good";
        run.FixedSteps();
        Assert.Contains("good.frame", Recorder.Calls);
        Assert.Single(run.Log.Errors);
    }

    [Fact]
    public void Every_live_component_hears_the_quit_also_one_not_started_yet_or_made_by_another_quit_hook()
    {
        using var run = new TestRun();
        var started = new SceneObject("started").AddComponent<QuitListener>();
        run.FixedSteps();
        new SceneObject("new this frame").AddComponent<QuitListener>();
        new SceneObject("disabled").AddComponent<QuitListener>().Enabled = false;
        // Only this listener gets a quit action, so the one it makes creates no further listeners
        // and the walk comes to an end.
        started.OnQuit = () => new SceneObject("made while quitting").AddComponent<QuitListener>();

        run.Runtime.RaiseAppQuit();

        // The disabled listener is absent: it was switched off before the quit was raised. The one
        // made by the hook is heard last, in the same call.
        Assert.Equal(["started", "new this frame", "made while quitting"], QuitListener.Heard);
    }

    [Fact]
    public void Frame_hooks_keep_scene_order_after_many_are_destroyed_and_new_ones_come()
    {
        using var run = new TestRun();
        var objects = Enumerable.Range(0, 8).Select(i =>
        {
            var rec = new SceneObject($"o{i}").AddComponent<Recorder>();
            rec.Id = i.ToString();
            return rec.SceneObject;
        }).ToList();
        run.FixedSteps();
        foreach (var i in new[] { 0, 3, 4, 7 })
        {
            SceneObject.Destroy(objects[i]);
        }

        // The destroyed objects leave at the end of this step, so the new object and the
        // re-enabled one enter a list that already has holes.
        run.FixedSteps();
        new SceneObject("late").AddComponent<Recorder>().Id = "8";
        objects[1].GetComponent<Recorder>()!.Enabled = false;
        objects[1].GetComponent<Recorder>()!.Enabled = true;
        Recorder.Calls.Clear();
        run.FixedSteps();

        // After 0, 3, 4 and 7 are gone, 1, 2, 5 and 6 remain and 8 joins behind them. Switching 1
        // off and on moves it to the end, since enabling lists a component anew.
        Assert.Equal(["2.frame", "5.frame", "6.frame", "8.frame", "1.frame"], Recorder.Calls.Where(c => c.EndsWith(".frame")));
    }
}
