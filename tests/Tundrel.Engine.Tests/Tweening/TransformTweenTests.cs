/*
 * Checks the tweens that move, scale, punch and jump a transform, and how they end with their
 * target. Each test makes scene objects in its own run and advances time by hand with Tick or Run,
 * so results depend on step counts and not on real time. The later tests cover ownership: a tween
 * stops when its object is destroyed, and KillAll on an object also reaches the tweens of its
 * transform.
 */
using System.Numerics;

namespace Tundrel.Engine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary, so the steps add up without rounding: 96 of them are
    /// exactly 1.5 seconds.
    /// </summary>
    private const float Step = 1f / 64f;
    private readonly TestRun run = new();


    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Punch_swings_around_the_start_and_ends_exactly_there(float elasticity, bool swingsBelowStart)
    {
        var tool = new SceneObject("tool");
        var startScale = new Vector3(1.5f);
        tool.Transform.LocalScale = startScale;
        var punch = new Vector3(0.3f);
        tool.Transform.TweenPunchScale(punch, 0.4f, 15, elasticity).SetEase(Ease.OutQuad);

        // Both are offsets from the starting scale on X, so below zero means smaller than at the
        // start.
        float highest = float.MinValue, lowest = float.MaxValue;
        // These 24 steps cover 0.375 of the 0.4 seconds. The 10 after them pass the end, where the
        // scale must equal the start exactly.
        for (var i = 0; i < 24; i++)
        {
            run.Runtime.Tick(Step);
            highest = MathF.Max(highest, tool.Transform.LocalScale.X - startScale.X);
            lowest = MathF.Min(lowest, tool.Transform.LocalScale.X - startScale.X);
        }

        run.Runtime.Run(10, Step);
        Assert.Equal(startScale, tool.Transform.LocalScale);
        Assert.InRange(highest, 0.1f, 0.3f);
        if (swingsBelowStart)
        {
            Assert.True(lowest < -0.05f, $"lowest {lowest}");
        }
        else
        {
            // With no elasticity the punch may only swing outwards, never below the starting
            // scale.
            Assert.True(lowest >= 0f, $"lowest {lowest}");
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 1)]
    [InlineData(Ease.OutQuad, 2)]
    [InlineData(Ease.Flash, 2)]
    public void Jump_hops_as_high_as_its_power_as_often_as_asked_and_lands_on_the_end(Ease ease, int jumps)
    {
        var fish = new SceneObject("fish");
        var start = new Vector3(0, -3, 0);
        var end = new Vector3(2, 0, -1);
        fish.Transform.Position = start;
        const float power = 2.5f;
        fish.Transform.TweenJump(end, power, jumps, 1.5f).SetEase(ease);

        var peak = 0f;
        var peaks = 0;
        var wasRising = true;
        var lastLift = 0f;
        // The loop lasts exactly as long as the jump, so its last step is the landing.
        for (var i = 0; i < 96; i++)
        {
            run.Runtime.Tick(Step);
            var p = fish.Transform.Position;
            // Height above the straight line from start to end, taken at the same horizontal progress.
            var along = (p.X - start.X) / (end.X - start.X);
            // Measuring against the line takes out the climb from -3 to 0. At X = 1 the line is at
            // -1.5, so a full hop of 2.5 puts the fish at Y = 1. Using X as the progress makes
            // this hold under any ease.
            var lift = p.Y - (start.Y + (end.Y - start.Y) * along);
            peak = MathF.Max(peak, lift);
            var rising = lift >= lastLift;
            // A peak is counted at the first falling step after a rising one, so a hop counts once
            // however long it falls.
            if (wasRising && !rising)
            {
                peaks++;
            }

            wasRising = rising;
            lastLift = lift;
        }

        Assert.Equal(end, fish.Transform.Position);
        // Steps rarely land right on the top, so the highest sample may be up to 3% low; the upper
        // bound leaves room for rounding only.
        Assert.InRange(peak, power * 0.97f, power * 1.0001f);
        Assert.Equal(jumps, peaks);
    }

    [Fact]
    public void Local_position_tween_moves_relative_to_the_parent()
    {
        var anchor = new SceneObject("counter");
        anchor.Transform.Position = new Vector3(100, 50, 0);
        var icon = new SceneObject("icon");
        icon.Transform.SetParent(anchor.Transform, keepWorldPose: false);
        icon.Transform.LocalPosition = new Vector3(-40, -20, 0);

        icon.Transform.TweenLocalPosition(Vector3.Zero, 0.5f);
        run.Runtime.Run(40, Step);

        Assert.Equal(Vector3.Zero, icon.Transform.LocalPosition);
        // A local position of zero is the parent's own place, which shows that the end value was
        // not taken as a world position.
        Assert.Equal(new Vector3(100, 50, 0), icon.Transform.Position);
    }

    [Fact]
    public void Destroying_the_object_stops_its_tweens_quietly()
    {
        var icon = new SceneObject("icon");
        var completed = 0;
        var updatesAfterDestroy = 0;
        var destroyed = false;
        // The update callback counts only once the flag is set, so updates in the frame that
        // removes the object don't matter.
        var tween = icon.Transform.TweenPosition(new Vector3(5, 0, 0), 1f).OnComplete(() => completed++)
            .OnUpdate(() => updatesAfterDestroy += destroyed ? 1 : 0);
        run.Runtime.Run(8, Step);

        SceneObject.Destroy(icon);
        run.Runtime.Tick(Step); // the object goes at the end of this frame
        destroyed = true;
        // 100 steps are over 1.5 seconds, longer than the tween, so it would have completed here
        // had it lived.
        run.Runtime.Run(100, Step);

        Assert.Equal(0, completed);
        Assert.Equal(0, updatesAfterDestroy);
        Assert.False(tween.IsActive);
        Assert.Equal(0, run.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_tween_targeting_a_component_stops_when_its_object_goes()
    {
        var obj = new SceneObject("panel");
        var owner = obj.AddComponent<Marker>();
        var value = 0f;
        var tween = Tween.Float(0f, 1f, 1f, v => value = v).SetTarget(owner);
        run.Runtime.Run(4, Step);

        SceneObject.Destroy(obj);
        run.Runtime.Run(2, Step);
        // The value is taken after the destroy has gone through. The 60 steps that follow would
        // have changed it if the setter still ran.
        var frozen = value;
        run.Runtime.Run(60, Step);

        Assert.False(tween.IsActive);
        Assert.Equal(frozen, value);
    }

    [Fact]
    public void KillAll_kills_only_the_tweens_of_the_target()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var completedA = 0;
        a.Transform.TweenScale(2f, 1f).OnComplete(() => completedA++);
        a.Transform.TweenPosition(Vector3.One, 1f);
        var other = b.Transform.TweenScale(2f, 1f);
        run.Runtime.Run(4, Step);

        // Both tweens were started from the transform, yet killing by the object finds them.
        // Completing puts each at its end value and fires its callback.
        Assert.Equal(2, Tween.KillAll(a, complete: true));
        Assert.Equal(1, completedA);
        Assert.Equal(new Vector3(2f), a.Transform.LocalScale);
        Assert.Equal(Vector3.One, a.Transform.Position);
        Assert.True(other.IsPlaying);
        Assert.Equal(0, Tween.KillAll(a.Transform));
    }

    [Fact]
    public void KillAll_completes_in_creation_order_across_object_and_transform_after_retargets_and_sweeps()
    {
        var fish = new SceneObject("fish");
        var order = new List<string>();
        // Each tween writes its name on completion, so the list shows the order in which KillAll
        // completes them.
        Tween Named(Tween t, string name) => t.OnComplete(() => order.Add(name));
        Named(fish.Transform.TweenScale(2f, 1f), "scale");
        Named(Tween.Float(0f, 1f, 1f, _ => { }), "float").SetTarget(fish);
        var moved = Named(Tween.Float(0f, 1f, 1f, _ => { }), "moved").SetTarget(fish);
        Named(fish.Transform.TweenPosition(Vector3.One, 1f), "position");
        Named(Tween.Float(0f, 1f, 0.01f, _ => { }), "swept").SetTarget(fish); // done and swept before the kill
        // Retargeting takes this tween away from the fish, so the kill must leave it playing.
        moved.SetTarget("elsewhere");
        var late = Tween.Float(0f, 1f, 1f, _ => { }).SetTarget(fish.Transform);
        late.OnComplete(() =>
        {
            order.Add("late");
            // A tween made for the fish while the kill is under way is killed and counted too.
            Named(fish.Transform.TweenRotation(Quaternion.Identity, 1f), "from a callback");
        });
        run.Runtime.Run(4, Step);
        // The 0.01 second tween has completed by now and written its name, which must not mix with
        // those from the kill.
        order.Clear();

        // The five are scale, float, position, late and the one made in late's callback; moved and
        // swept don't count.
        Assert.Equal(5, Tween.KillAll(fish, complete: true));
        Assert.Equal(["scale", "float", "position", "late", "from a callback"], order);
        Assert.True(moved.IsPlaying);
        Assert.Equal(0, Tween.KillAll(fish));
    }

    private sealed class Marker : Component
    {
    }
}
