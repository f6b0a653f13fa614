/*
 * Covers the life of a single tween: delay, start value, pausing, reversing, restarting,
 * completing and being killed. Tweens are created after the TestRun exists and advance when its
 * Runtime runs a number of ticks of Step seconds. Setters and callbacks write to locals or scene
 * objects, which the asserts read between runs. Unless SetAutoKill(false) is set, a tween that
 * reaches its end goes inactive, so the tests that replay one turn that off first.
 */
using System.Numerics;

namespace Tundrel.Engine.Tests.Tweening;

public sealed class TweenPlaybackTests : IDisposable
{
    /// <summary>
    /// A power of two keeps the summed times exact, which lets many asserts compare floats without
    /// a tolerance.
    /// </summary>
    private const float Step = 0.125f;
    private readonly TestRun run = new();


    public void Dispose() => run.Dispose();

    [Fact]
    public void Completes_at_the_end_value_and_fires_on_complete_once()
    {
        var obj = new SceneObject("mover");
        var completed = 0;
        var tween = obj.Transform.TweenPosition(new Vector3(4, 2, -1), 1f).OnComplete(() => completed++);

        run.Runtime.Run(4, Step);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completed);
        Assert.NotEqual(Vector3.Zero, obj.Transform.Position);

        // Brings the total to 2 s, twice the duration, so the end value must hold and the callback
        // must not fire again.
        run.Runtime.Run(12, Step);
        Assert.Equal(new Vector3(4, 2, -1), obj.Transform.Position);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive); // auto-killed
        Assert.False(tween.IsPlaying);
        // An ended tween also leaves the runtime's collection, so finished tweens do not pile up.
        Assert.Equal(0, run.Runtime.Tweens.Count);
    }

    /// <summary>
    /// Killed at 0.5 s, the linear value stays at 0.5 with no completion; with complete set it
    /// jumps to 1 and completes once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_at_once_and_completes_only_when_asked(bool complete, float expectedValue, int expectedCompletions)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed++);
        run.Runtime.Run(4, Step);

        tween.Kill(complete);
        // These 1.25 s would carry a tween that was still driven from 0.5 to its end.
        run.Runtime.Run(10, Step);

        Assert.Equal(expectedValue, value);
        Assert.Equal(expectedCompletions, completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Complete_jumps_to_the_end_once_even_inside_the_delay()
    {
        var obj = new SceneObject("tool");
        var completed = 0;
        var updates = 0;
        var tween = obj.Transform.TweenScale(0f, 1f).SetDelay(5f).OnUpdate(() => updates++).OnComplete(() => completed++);
        // Only 0.25 s of the 5 s delay has passed, so the tween has not started when Complete is
        // called.
        run.Runtime.Run(2, Step);

        tween.Complete();
        // The first Complete has already ended the tween; this call and the Kill after it must not
        // raise either count again.
        tween.Complete();
        tween.Kill(complete: true);

        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        Assert.Equal(1, completed);
        // The jump to the end counts as one update, although no tick ever moved the tween.
        Assert.Equal(1, updates);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        var obj = new SceneObject("icon");
        var updates = 0;
        obj.Transform.TweenPosition(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnUpdate(() => updates++);

        run.Runtime.Run(3, Step); // 0.375 s: still waiting
        Assert.Equal(0, updates);
        // Moves the object during the delay. The start is read when the delay ends, so the path is
        // 2 to 10 and an eighth of it gives 2 + 1 = 3; a start read at creation would give 1.25.
        obj.Transform.Position = new Vector3(2, 0, 0);

        run.Runtime.Run(2, Step); // 0.625 s: 0.125 s into the tween, from where the object was
        Assert.True(updates > 0);
        Assert.Equal(3f, obj.Transform.Position.X, 5);
    }

    [Fact]
    public void From_writes_the_start_value_at_once_and_runs_from_it()
    {
        var obj = new SceneObject("assets");
        obj.Transform.TweenScale(1f, 1f).From(new Vector3(0.5f)).SetEase(Ease.Linear).SetDelay(1f);
        // No tick has run yet: From itself writes the scale, so the object does not show its old
        // size during the delay.
        Assert.Equal(new Vector3(0.5f), obj.Transform.LocalScale);

        // Eight steps use up exactly the 1 s delay, leaving the value at its start. The next four
        // are half the tween: 0.5 + 0.5 * 0.5 = 0.75.
        run.Runtime.Run(8, Step);
        Assert.Equal(new Vector3(0.5f), obj.Transform.LocalScale);
        run.Runtime.Run(4, Step);
        Assert.Equal(0.75f, obj.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes()
    {
        var value = 0f;
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        run.Runtime.Run(2, Step);

        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        // Paused for 2.5 s, longer than the whole tween, so any progress would be visible.
        run.Runtime.Run(20, Step);
        Assert.Equal(0.25f, value);

        tween.Play();
        run.Runtime.Run(2, Step);
        Assert.Equal(0.5f, value);
        // Elapsed counts played time alone: 0.25 s before the pause and 0.25 s after it.
        Assert.Equal(0.5f, tween.Elapsed);
    }

    [Fact]
    public void Playing_backwards_returns_to_the_start_and_stops_there_without_completing()
    {
        var value = 0f;
        var completed = 0;
        // Without SetAutoKill(false) the tween would be inactive after its first end and could not
        // be played backwards.
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => completed++);
        run.Runtime.Run(8, Step);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.PlayBackwards();
        run.Runtime.Run(2, Step);
        Assert.Equal(0.75f, value);
        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsComplete);

        // Only 0.75 s of the way back is left, so this overshoots the start; the value stops at 0
        // and no completion is added.
        run.Runtime.Run(20, Step);
        Assert.Equal(0f, value);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, completed);

        // A tween stopped at its start can run forward again, and reaching the end a second time
        // counts as a second completion.
        tween.PlayForward();
        run.Runtime.Run(8, Step);
        Assert.Equal(1f, value);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_and_waits_out_the_delay_again()
    {
        var value = -1f;
        var completed = 0;
        var tween = Tween.Float(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetDelay(0.25f).SetAutoKill(false)
            .OnComplete(() => completed++);
        // Six steps are 0.75 s, the 0.25 s delay plus the 0.5 s duration, so the tween has just
        // ended.
        run.Runtime.Run(6, Step);
        Assert.Equal(1f, value);

        tween.Restart();
        // Restart writes the start value itself, before the next tick.
        Assert.Equal(0f, value);
        // These two steps are spent on the delay again; the next two cover half of the 0.5 s
        // duration.
        run.Runtime.Run(2, Step);
        Assert.Equal(0f, value);
        run.Runtime.Run(2, Step);
        Assert.Equal(0.5f, value);
        run.Runtime.Run(2, Step);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Real_time_tweens_and_calls_run_at_time_scale_zero_and_game_time_ones_wait()
    {
        // TimeScale is static and applies to game time; the ticks below still carry real time,
        // which the tweens and calls marked realTime follow.
        Clock.TimeScale = 0f;
        var realCalls = 0;
        var gameCalls = 0;
        var realValue = 0f;
        var gameValue = 0f;
        Tween.DelayedCall(0.5f, () => realCalls++, realTime: true);
        Tween.DelayedCall(0.5f, () => gameCalls++);
        Tween.Float(0f, 1f, 1f, v => realValue = v).SetEase(Ease.Linear).SetRealTime(true);
        var game = Tween.Float(0f, 1f, 1f, v => gameValue = v).SetEase(Ease.Linear);

        run.Runtime.Run(3, Step);
        Assert.Equal(0, realCalls);
        // The fourth step reaches 0.5 s exactly, which is when the call is due; at 0.375 s it had
        // not fired.
        run.Runtime.Run(1, Step);
        Assert.Equal(1, realCalls);
        Assert.Equal(0.5f, realValue);
        run.Runtime.Run(20, Step);
        Assert.Equal(1, realCalls);
        Assert.Equal(0, gameCalls);
        Assert.Equal(0f, gameValue);
        Assert.True(game.IsPlaying);

        Clock.TimeScale = 1f;
        // The 3 s spent at scale zero counted for nothing, so the game-time call and tween need
        // this full 0.5 s to get as far as the real-time ones did.
        run.Runtime.Run(4, Step);
        Assert.Equal(1, gameCalls);
        Assert.Equal(0.5f, gameValue);
    }

    [Fact]
    public void Opacity_vector_and_rotation_tweens_run_from_their_current_values_to_their_ends()
    {
        var image = new FadingImage { Opacity = 1f };
        var fade = Tween.Opacity(image, 0f, 0.5f).SetEase(Ease.InBounce);
        Assert.Same(image, fade.Target);
        var anchored = new Vector2(-40, 30);
        // This form has no target object: it reads the start through the getter and writes through
        // the setter. Halfway from (-40, 30) to zero is (-20, 15).
        Tween.To(() => anchored, v => anchored = v, Vector2.Zero, 0.5f).SetEase(Ease.Linear);
        var obj = new SceneObject("camera");
        var turn = MathUtil.Euler(0, 90, 0);
        obj.Transform.TweenRotation(turn, 0.5f);

        run.Runtime.Run(2, Step);
        Assert.InRange(image.Opacity, 0.01f, 0.99f);
        Assert.Equal(new Vector2(-20, 15), anchored);
        run.Runtime.Run(2, Step);
        Assert.Equal(0f, image.Opacity);
        Assert.Equal(Vector2.Zero, anchored);
        // Compares by angle because rounding, or a quaternion of opposite sign, can differ in
        // components yet mean the same turn.
        Assert.True(MathUtil.Angle(turn, obj.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// Tween.Opacity works on an IFadable, so a bare property is enough here and no canvas is
    /// needed.
    /// </summary>
    private sealed class FadingImage : IFadable
    {
        public float Opacity { get; set; }
    }
}
