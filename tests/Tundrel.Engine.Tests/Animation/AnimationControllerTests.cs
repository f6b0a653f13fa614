/*
 * Checks the states, transitions, triggers, fades and layers of AnimationController by stepping
 * frames by hand. The constructor puts one controller on a scene object inside the TestRun; a test
 * then adds states, runs frames of Step seconds and reads CurrentState and NormalizedTime. States
 * wrapped by Recorded also log each sampler call to samples, in call order, so a test can see what
 * was posed, when and at which weight. xUnit builds a new instance for each test, so neither the
 * controller nor the list carries over.
 */
namespace Tundrel.Engine.Tests.Animation;

public sealed class AnimationControllerTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so sums of steps can be compared
    /// without a tolerance.
    /// </summary>
    private const float Step = 0.125f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the run exists by the time the scene
    /// object is created.
    /// </summary>
    private readonly TestRun run = new();
    private readonly AnimationController animator;
    private readonly List<(string State, float Time, float Weight)> samples = new();

    public AnimationControllerTests()
    {
        animator = new SceneObject("fisherman").AddComponent<AnimationController>();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_first_state_shows_and_time_runs_by_frame_time_and_speed()
    {
        animator.AddState(0, Recorded(new AnimationState("Grounded", 2f)));
        animator.AddState(0, Recorded(new AnimationState("Cleaning", 1f) { Speed = 2f }));
        // The first state added to a layer is current at once, before a frame has run.
        Assert.Equal("Grounded", animator.CurrentState(0));

        run.Runtime.Run(4, Step);
        // 4 * 0.125 = 0.5 s of a 2 s state is a quarter. The sampler gets this share of the length
        // too, not seconds.
        Assert.Equal(0.25f, animator.NormalizedTime(0));
        Assert.Equal(("Grounded", 0.25f, 1f), samples[^1]);

        animator.Play("Cleaning");
        run.Runtime.Run(5, Step); // 0.625 s at double speed: a run and a quarter
        // NormalizedTime goes on counting past 1 in a looping state, while the sampler gets only
        // the part within the current loop, 0.25.
        Assert.Equal(1.25f, animator.NormalizedTime(0));
        Assert.Equal(("Cleaning", 0.25f, 1f), samples[^1]);
    }

    [Fact]
    public void Play_restarts_the_current_state_from_the_given_time_unless_asked_to_keep_it()
    {
        animator.AddState(0, new AnimationState("Splash", 4f));
        animator.AddState(0, new AnimationState("Idle", 4f));
        run.Runtime.Run(8, Step);
        Assert.Equal(0.25f, animator.NormalizedTime(0));

        // The start time is a share of the length, so 0.75 means 3 s into this 4 s state.
        animator.Play("Splash", 0, 0.75f);
        Assert.Equal(0.75f, animator.NormalizedTime(0));
        animator.Play("Splash");
        Assert.Equal(0f, animator.NormalizedTime(0));

        run.Runtime.Run(4, Step);
        // Half a second of 4 s has passed, and KeepTime leaves that 0.125 alone.
        animator.Play("Splash", 0, AnimationController.KeepTime);
        Assert.Equal(0.125f, animator.NormalizedTime(0));
        // Idle was not current, so there is no time to keep and it starts at 0.
        animator.Play("Idle", 0, AnimationController.KeepTime);
        Assert.Equal(("Idle", 0f), (animator.CurrentState(0), animator.NormalizedTime(0)));
    }

    [Fact]
    public void Playing_an_unknown_state_warns_and_changes_nothing()
    {
        animator.AddState(0, new AnimationState("Grounded", 1f));
        run.Runtime.Run(2, Step);

        animator.Play("Drilling");
        // Grounded exists on layer 0 only, so asking for it on layer 3 counts as unknown.
        animator.Play("Grounded", layer: 3);

        Assert.Equal("Grounded", animator.CurrentState(0));
        Assert.Equal(0.25f, animator.NormalizedTime(0));
        Assert.Null(animator.CurrentState(3));
        var warnings = run.Log.Warnings.Select(w => w.Message).ToList();
        Assert.Equal(2, warnings.Count);
        // The message has to name the state, and the layer when that is what fails, so that a
        // wrong name can be traced.
        Assert.Contains(warnings, w => w.Contains("Drilling"));
        Assert.Contains(warnings, w => w.Contains("Grounded") && w.Contains('3'));
    }

    [Fact]
    public void A_trigger_takes_the_matching_transition_on_the_next_frame_and_is_used_up()
    {
        animator.AddState(0, new AnimationState("Idle", 1f));
        animator.AddState(0, new AnimationState("Wave", 1f));
        animator.AddState(0, new AnimationState("Cheer", 1f));
        animator.AddTransition("Idle", "greet", "Wave");
        // A null source state matches whichever state is current.
        animator.AddTransition(null, "win", "Cheer");

        // Setting a trigger only marks it; the transition is taken when the next frame updates the
        // controller.
        animator.SetTrigger("greet");
        Assert.Equal("Idle", animator.CurrentState(0));
        run.Runtime.Tick(Step);
        Assert.Equal("Wave", animator.CurrentState(0));
        Assert.False(animator.IsTriggerSet("greet"));

        animator.SetTrigger("win"); // from any state
        run.Runtime.Tick(Step);
        Assert.Equal("Cheer", animator.CurrentState(0));
    }

    [Fact]
    public void A_trigger_without_a_matching_transition_waits_until_one_matches_or_it_is_reset()
    {
        animator.AddState(0, new AnimationState("Idle", 1f));
        animator.AddState(0, new AnimationState("Wave", 1f));
        animator.AddState(0, new AnimationState("Bow", 1f));
        animator.AddTransition("Wave", "greet", "Bow");

        animator.SetTrigger("greet");
        // Only Wave listens for this trigger, so five frames in Idle neither move the state nor
        // use the trigger up.
        run.Runtime.Run(5, Step);
        Assert.Equal("Idle", animator.CurrentState(0));
        Assert.True(animator.IsTriggerSet("greet"));

        animator.Play("Wave");
        // The trigger set while in Idle is still waiting and fires on the first frame spent in
        // Wave.
        run.Runtime.Tick(Step);
        Assert.Equal("Bow", animator.CurrentState(0));

        animator.Play("Wave");
        animator.SetTrigger("greet");
        animator.ResetTrigger("greet");
        run.Runtime.Tick(Step);
        Assert.Equal("Wave", animator.CurrentState(0));
    }

    [Fact]
    public void One_trigger_moves_every_layer_that_listens_for_it()
    {
        animator.AddState(0, new AnimationState("Walk", 1f));
        animator.AddState(0, new AnimationState("Stop", 1f));
        animator.AddState(1, new AnimationState("ArmsDown", 1f));
        animator.AddState(1, new AnimationState("ArmsUp", 1f));
        animator.AddTransition("Walk", "halt", "Stop");
        animator.AddTransition(null, "halt", "ArmsUp", layer: 1);

        // The trigger may be cleared only after all layers have looked at it. If layer 0 used it
        // up alone, the arms would stay down.
        animator.SetTrigger("halt");
        run.Runtime.Tick(Step);

        Assert.Equal(("Stop", "ArmsUp"), (animator.CurrentState(0), animator.CurrentState(1)));
        Assert.False(animator.IsTriggerSet("halt"));
    }

    [Fact]
    public void A_state_that_ends_goes_to_its_next_and_one_without_next_holds_its_end()
    {
        animator.AddState(0, Recorded(new AnimationState("Jump", 0.5f, loop: false) { Next = "Land" }));
        animator.AddState(0, Recorded(new AnimationState("Land", 0.25f, loop: false)));

        // Three steps make 0.375 s of 0.5 s. The fourth reaches the end exactly and enters Land at
        // time 0 within that same frame.
        run.Runtime.Run(3, Step);
        Assert.Equal("Jump", animator.CurrentState(0));
        run.Runtime.Tick(Step);
        Assert.Equal("Land", animator.CurrentState(0));
        Assert.Equal(0f, animator.NormalizedTime(0));

        // 1.25 s is far longer than Land's 0.25 s, but without a loop or a Next the time stops at
        // 1.
        run.Runtime.Run(10, Step);
        Assert.Equal("Land", animator.CurrentState(0));
        Assert.Equal(1f, animator.NormalizedTime(0));
        Assert.Equal(("Land", 1f, 1f), samples[^1]);
    }

    [Fact]
    public void A_fade_in_blends_the_samplers_from_the_old_state_to_the_new_one()
    {
        animator.AddState(0, Recorded(new AnimationState("Grounded", 1f)));
        animator.AddState(0, Recorded(new AnimationState("Drilling", 1f) { FadeIn = 0.5f }));
        run.Runtime.Tick(Step);

        animator.Play("Drilling");
        // Drops the sample from the frame before the fade, so the list below holds the fade alone.
        samples.Clear();
        run.Runtime.Run(2, Step);

        // A FadeIn of 0.5 spans four steps, so the new weight grows by 0.25 a frame and the old
        // one gets the rest. The old state keeps running, from 0.125 to 0.25 and 0.375, and is
        // sampled before the new one.
        Assert.Equal(
            [("Grounded", 0.25f, 0.75f), ("Drilling", 0.125f, 0.25f), ("Grounded", 0.375f, 0.5f), ("Drilling", 0.25f, 0.5f)],
            samples);

        run.Runtime.Run(2, Step);
        samples.Clear();
        // The fade ended with the fourth frame, so the fifth samples Drilling alone, at 5 * 0.125
        // = 0.625.
        run.Runtime.Tick(Step);
        Assert.Equal([("Drilling", 0.625f, 1f)], samples);
    }

    [Fact]
    public void Enabling_again_goes_back_to_the_default_state()
    {
        animator.AddState(0, new AnimationState("Grounded", 1f));
        animator.AddState(0, new AnimationState("Cleaning", 1f));
        animator.SetDefaultState(0, "Cleaning");
        Assert.Equal("Cleaning", animator.CurrentState(0));
        animator.SetFloat("Speed", 3f);

        animator.Play("Grounded");
        run.Runtime.Run(2, Step);
        // No frame runs between the two switches: enabling alone resets state and time. Parameters
        // such as Speed keep their values.
        animator.Enabled = false;
        animator.Enabled = true;

        Assert.Equal(("Cleaning", 0f), (animator.CurrentState(0), animator.NormalizedTime(0)));
        Assert.Equal(3f, animator.GetFloat("Speed"));
    }

    [Theory]
    [InlineData(true, 0f, 10f, true)]      // in front of the camera
    [InlineData(true, 0f, -10f, false)]    // behind it
    [InlineData(true, 40f, 10f, false)]    // far off to the side
    [InlineData(true, 12f, 10f, true)]     // its origin just out of view, its body still in
    [InlineData(false, 0f, 10f, false)]    // in front, but nobody watches the run
    public void A_look_that_poses_only_when_seen_is_sampled_in_view_and_its_time_runs_regardless(
        bool viewer, float x, float z, bool sampled)
    {
        run.Runtime.HasViewer = viewer;
        // The aspect ratio sets how wide the view is, so the sideways rows of the theory depend on
        // this size.
        run.Runtime.ScreenSize = new System.Numerics.Vector2(1280, 720);
        new SceneObject("camera").AddComponent<Camera>(); // at the origin, looking along +Z
        animator.Transform.Position = new System.Numerics.Vector3(x, 0f, z);
        animator.PoseOnlyWhenSeen = true;
        animator.AddState(0, Recorded(new AnimationState("Splash", 1f)));

        run.Runtime.Run(2, Step);
        Assert.Equal(sampled, samples.Count > 0);
        // Two steps give 0.25 in every row: being out of view skips the sampler, not the clock.
        Assert.Equal(0.25f, animator.NormalizedTime(0));
    }

    /// <summary>
    /// Hooks the sampler and returns the same state, so a call can be wrapped around the
    /// constructor inside AddState. It also checks that the sampler is handed the controller that
    /// owns the state.
    /// </summary>
    private AnimationState Recorded(AnimationState state)
    {
        state.Sampler = (controller, time, weight) =>
        {
            Assert.Same(animator, controller);
            samples.Add((state.Name, time, weight));
        };
        return state;
    }
}
