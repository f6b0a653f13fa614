/*
 * Checks the damped form of SetFloat, which moves a parameter towards a target like a critically
 * damped spring. Each call is one step of the deltaTime it is given, and the speed reached carries
 * over to the next call for that parameter, so the tests call it in a loop and read GetFloat. The
 * form without damping sets the value directly.
 */
namespace Tundrel.Engine.Tests.Animation;

public sealed class DampedFloatTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly AnimationController animator;

    public DampedFloatTests()
    {
        animator = new SceneObject("penguin").AddComponent<AnimationController>();
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0f, 1f, 0.1f, 0.02f)]
    [InlineData(5f, -2f, 0.3f, 0.02f)]
    [InlineData(0f, 1f, 0.1f, 0.5f)] // steps longer than the damping time
    public void Damped_value_moves_monotonically_to_the_target_without_overshoot(float start, float target, float dampTime, float deltaTime)
    {
        animator.SetFloat("Speed", start);
        var last = start;
        // The sign lets one pair of checks serve both ways: from 5 to -2 it is -1, so the value
        // must fall and stay at or above -2.
        var direction = MathF.Sign(target - start);
        for (var i = 0; i < 200; i++)
        {
            animator.SetFloat("Speed", target, dampTime, deltaTime);
            var now = animator.GetFloat("Speed");
            Assert.True((now - last) * direction >= 0f, $"step {i} moved away: {last} -> {now}");
            Assert.True((target - now) * direction >= 0f, $"step {i} overshot: {now}");
            last = now;
        }

        // 200 steps are at least 13 damping times in each row, enough to agree to three decimals.
        Assert.Equal(target, animator.GetFloat("Speed"), 3);
    }

    [Fact]
    public void A_target_just_ahead_of_a_fast_moving_value_stops_it_there_instead_of_being_passed()
    {
        // Builds up speed for 0.4 s. By the spring formula the value then moves about 0.26 a step,
        // so a target only 0.05 ahead would be passed if nothing stopped it.
        for (var i = 0; i < 20; i++)
        {
            animator.SetFloat("Speed", 10f, 0.5f, 0.02f);
        }

        var target = animator.GetFloat("Speed") + 0.05f;
        for (var i = 0; i < 100; i++)
        {
            animator.SetFloat("Speed", target, 0.5f, 0.02f);
            Assert.True(animator.GetFloat("Speed") <= target, $"step {i} passed the target");
        }

        Assert.Equal(target, animator.GetFloat("Speed"), 4);
    }

    [Fact]
    public void About_the_damping_time_closes_most_of_the_gap()
    {
        // A critically damped spring from rest covers 1 - (1 + 2) e^-2, about 59 %, in one damping time.
        for (var i = 0; i < 50; i++)
        {
            // 50 calls of 0.01 s add up to one damping time of 0.5 s.
            animator.SetFloat("Speed", 1f, 0.5f, 0.01f);
        }

        Assert.Equal(0.594f, animator.GetFloat("Speed"), 2);
    }

    [Fact]
    public void Damping_follows_the_step_it_is_given_not_the_frame_time()
    {
        var other = new SceneObject("other").AddComponent<AnimationController>();
        for (var i = 0; i < 10; i++)
        {
            // Both controllers get equal steps, but very different frames run in between. Any use
            // of the frame time would make the two values differ.
            animator.SetFloat("Speed", 1f, 0.3f, 0.02f);
            run.Runtime.Tick(0.25f);
            other.SetFloat("Speed", 1f, 0.3f, 0.02f);
            run.Runtime.Tick(0.001f);
        }

        Assert.Equal(animator.GetFloat("Speed"), other.GetFloat("Speed"));

        var longer = new SceneObject("longer").AddComponent<AnimationController>();
        for (var i = 0; i < 10; i++)
        {
            // The same number of calls with twice the step covers 0.4 s instead of 0.2 s, so the
            // value must be further along.
            longer.SetFloat("Speed", 1f, 0.3f, 0.04f);
        }

        Assert.True(longer.GetFloat("Speed") > animator.GetFloat("Speed") + 0.1f);
    }

    [Fact]
    public void Zero_damping_sets_at_once_and_a_direct_set_stops_the_spring()
    {
        animator.SetFloat("Speed", 1f, 0f, 0.02f);
        Assert.Equal(1f, animator.GetFloat("Speed"));

        for (var i = 0; i < 5; i++)
        {
            animator.SetFloat("Speed", 10f, 1f, 0.02f);
        }

        // The damped calls have left an upward speed behind. If the direct set kept it, the next
        // damped call would lift the value off 0.
        animator.SetFloat("Speed", 0f);
        animator.SetFloat("Speed", 0f, 1f, 0.02f);
        Assert.Equal(0f, animator.GetFloat("Speed")); // no leftover velocity carries it on
        // A parameter that was never set reads as 0.
        Assert.Equal(0f, animator.GetFloat("Unknown"));
    }
}
