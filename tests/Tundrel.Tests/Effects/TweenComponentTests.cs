/*
 * Checks the tween components by playing them on one scene object and sampling its scale or
 * material value after known stretches of fixed steps. Seconds turns a time into whole steps, so
 * the expected values follow from linear easing and the durations set in each test. Components are
 * configured before the first step, because that is when play-on-awake takes effect. Restart and
 * kill are checked without a step in between, as they must act at once.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Effects;

public class TweenComponentTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly SceneObject obj = new("Sign");

    public void Dispose() => run.Dispose();

    private Vector3 Scale => obj.Transform.LocalScale;

    /// <summary>Ticks one fixed step (0.02 s) each, for the given seconds.</summary>
    private void Seconds(float seconds) => run.FixedSteps((int)MathF.Round(seconds / Clock.FixedDeltaTime));

    private ScaleTween NewScaleTween(bool playOnAwake, float delay = 0f, int loops = 1, LoopType type = LoopType.Restart)
    {
        // Runs linearly from 0.5 to 2 in one second, so the scale t seconds into a loop is 0.5 +
        // 1.5t. Neither end equals the object's own scale of 1, which tells a tween that has not
        // played from one that has.
        var tween = obj.AddComponent<ScaleTween>();
        tween.easing = Ease.Linear;
        tween.duration = 1f;
        tween.startDelay = delay;
        tween.fromValue = new Vector3(0.5f);
        tween.endValue = new Vector3(2f);
        tween.loopCount = loops;
        tween.loopType = type;
        tween.playOnAwake = playOnAwake;
        return tween;
    }

    [Fact]
    public void A_scale_tween_playing_on_start_jumps_to_its_start_value_waits_out_its_delay_and_loops()
    {
        NewScaleTween(playOnAwake: true, delay: 0.5f, loops: 2, type: LoopType.Yoyo);

        run.FixedSteps(1);
        Assert.Equal(new Vector3(0.5f), Scale);
        // With the delay the first loop spans about 0.5 to 1.5 s and the yoyo loop back 1.5 to 2.5
        // s. The samples fall at 0.02, 0.48, 1.50 and 2.60 s: start, still waiting, top, and back
        // at the start.
        Seconds(0.46f);
        Assert.Equal(new Vector3(0.5f), Scale);
        Seconds(1.02f);
        VectorAssert.Near(new Vector3(2f), Scale, 0.05f);
        Seconds(1.1f);
        VectorAssert.Near(new Vector3(0.5f), Scale);
    }

    [Fact]
    public void Restarting_a_playing_scale_tween_completes_it_and_starts_over_from_the_start_value()
    {
        var tween = NewScaleTween(playOnAwake: false);
        run.FixedSteps(1);
        Assert.Equal(Vector3.One, Scale);

        tween.DOBouncy();
        Seconds(0.5f);
        tween.DOBouncy();

        // No step has passed since the restart, so the jump to the start value happens inside the
        // call.
        Assert.Equal(new Vector3(0.5f), Scale);
        Seconds(0.5f);
        VectorAssert.Near(new Vector3(1.25f), Scale, 0.05f);
        // The count of killed tweens must be one: the first run was ended by the restart and not
        // left beside the second.
        Assert.Equal(1, Tween.KillAll(obj));
    }

    [Fact]
    public void Killing_a_scale_tween_puts_it_at_its_end_and_killing_none_does_nothing()
    {
        // With -1 loops the tween does not end by itself, so reaching the end value of 2 below is
        // the kill's doing.
        var tween = NewScaleTween(playOnAwake: false, loops: -1);
        run.FixedSteps(1);

        tween.DOKill();
        Assert.Equal(Vector3.One, Scale);

        tween.DOBouncy();
        Seconds(0.3f);
        tween.DOKill();
        Assert.Equal(new Vector3(2f), Scale);
        // Time goes on after the kill to show that nothing still drives the scale.
        Seconds(0.3f);
        Assert.Equal(new Vector3(2f), Scale);
    }

    [Fact]
    public void A_punch_waits_for_its_call_and_ends_where_it_started_however_often_it_is_restarted()
    {
        obj.Transform.LocalScale = new Vector3(1.5f);
        var punch = obj.AddComponent<ScaleBouncingTween>();
        punch.endValue = new Vector3(0.4f);
        punch.duration = 0.6f;
        punch.elasticity = 0.5f;
        punch.startDelay = 0.1f;
        Seconds(1f);
        Assert.Equal(new Vector3(1.5f), Scale);

        punch.DOBouncy();
        // 0.2 s is past the 0.1 s delay, so the punch is already under way when it is restarted.
        Seconds(0.2f);
        Assert.NotEqual(new Vector3(1.5f), Scale);
        punch.DOBouncy();
        // The restart returns to the rest scale first. Taking the punched scale as the new base
        // would make the object drift with repeated calls.
        Assert.Equal(new Vector3(1.5f), Scale);
        Seconds(0.3f);
        Assert.NotEqual(new Vector3(1.5f), Scale);

        // 0.3 + 0.5 = 0.8 s exceeds delay plus duration, 0.1 + 0.6 = 0.7 s.
        Seconds(0.5f);
        Assert.Equal(new Vector3(1.5f), Scale);
    }

    [Fact]
    public void Ping_pong_scaling_rises_and_falls_only_while_driven_and_a_backup_keeps_its_phase()
    {
        obj.Transform.LocalScale = new Vector3(2f, 1f, 3f);
        var pingPong = obj.AddComponent<PingPongScaling>();
        pingPong.acceleration = 1f;
        pingPong.scaling = 0.2f;
        Seconds(0.5f);
        Assert.Equal(new Vector3(2f, 1f, 3f), Scale);

        // Ten calls of 0.02 s at acceleration 1 bring the phase to 0.2, the full scaling, so each
        // axis is multiplied by 1.2.
        Drive(pingPong, 10);
        VectorAssert.Near(new Vector3(2.4f, 1.2f, 3.6f), Scale, 1e-4f);

        pingPong.Backup();
        Assert.Equal(new Vector3(2f, 1f, 3f), Scale);
        Drive(pingPong, 5);
        VectorAssert.Near(new Vector3(2.2f, 1.1f, 3.3f), Scale, 1e-4f);
        // This second half proves the phase was kept. Five calls give a factor of 1.1 whether
        // rising from zero or falling from the peak, but ten give 1 only when falling; a reset
        // phase would be at 1.2.
        Drive(pingPong, 5);
        VectorAssert.Near(new Vector3(2f, 1f, 3f), Scale, 1e-4f);
    }

    [Fact]
    public void A_material_float_tween_restarted_midway_starts_over_without_reaching_its_end()
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        var shared = new Material(Shader.Lit);
        // 9 lies outside the tweened range of 0 to 1, so a write to the shared material could not
        // go unnoticed.
        shared.SetFloat("_Glow", 9f);
        renderer.SharedMaterials.AddRange([new Material(Shader.Lit), shared]);
        var tween = obj.AddComponent<MaterialFloatTween>();
        tween.variableName = "_Glow";
        tween.fromValue = 0f;
        tween.endValue = 1f;
        tween.easing = Ease.Linear;
        tween.duration = 1f;
        tween.index = 1;
        run.FixedSteps(1);
        float Glow() => renderer.Materials[1].GetFloat("_Glow");

        tween.Execute();
        Assert.Equal(0f, Glow());
        var highest = 0f;
        // 40 steps are 0.8 s of a one-second linear tween, so the highest value stays near 0.8.
        for (var i = 0; i < 40; i++)
        {
            run.FixedSteps(1);
            highest = MathF.Max(highest, Glow());
        }

        tween.Execute();
        Assert.Equal(0f, Glow());
        Seconds(0.5f);
        // Half a second after the restart the value is near 0.5. Had the first run gone on, it
        // would have reached 1 by now.
        Assert.True(highest < 0.85f && Glow() < 0.55f, $"highest {highest}, now {Glow()}");
        Seconds(0.6f);
        Assert.Equal(1f, Glow());
        Assert.Equal(9f, shared.GetFloat("_Glow"));
    }

    private void Drive(PingPongScaling pingPong, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The step comes first and a single Execute follows, so each call accounts for one
            // step's time.
            run.FixedSteps(1);
            pingPong.Execute();
        }
    }
}
