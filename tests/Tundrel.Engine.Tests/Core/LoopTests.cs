/*
 * Checks how the runtime turns frame time into fixed physics steps and what the static Clock and
 * GameRandom report while it does so. Small components count steps or copy clock readings from
 * their callbacks, a test drives Runtime.Tick or Run with chosen frame lengths, and the recorded
 * values are compared afterwards. Clock is static, so the tests read the state of the latest
 * TestRun and set TimeScale only after creating one.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class LoopTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// With a step of 0.02 s, one tick of 0.05 s gives two steps and leaves 0.01 s over, while a
    /// tick of 1 s would ask for fifty and is held to five.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.01f, 2, 1)]   // two ticks of half a step make one step
    [InlineData(0.05f, 1, 2)]   // the remainder carries over
    [InlineData(1.0f, 1, 5)]    // a long stall is clamped to the step budget
    public void Fixed_steps_follow_the_accumulator(float tick, int ticks, int expected)
    {
        using var run = new TestRun();
        var counter = new SceneObject().AddComponent<StepCounter>();
        run.Runtime.Tick(0f); // start the component
        run.Runtime.Run(ticks, tick);
        Assert.Equal(expected, counter.Steps);
    }

    /// <summary>
    /// Records the clock from inside both callbacks, because the same two properties give different
    /// answers there and a reading taken after the tick could not tell them apart.
    /// </summary>
    private sealed class ClockReader : Component
    {
        public readonly List<(float Time, float Delta)> Physics = new();
        public readonly List<(float Time, float Delta)> Frames = new();
        protected internal override void OnPhysicsStep() => Physics.Add((Clock.Time, Clock.DeltaTime));
        protected internal override void OnFrame() => Frames.Add((Clock.Time, Clock.DeltaTime));
    }

    [Fact]
    public void Inside_a_physics_step_the_clock_is_the_fixed_one_and_outside_it_the_frame_s()
    {
        using var run = new TestRun(options: new RuntimeOptions { FixedDeltaTime = 0.02f });
        var reader = new SceneObject().AddComponent<ClockReader>();
        run.Runtime.Run(7, 1f / 60f); // 0.117 s of frames: five whole steps of 0.02 s

        Assert.Equal(5, reader.Physics.Count);
        for (var i = 0; i < reader.Physics.Count; i++)
        {
            Assert.Equal(0.02f, reader.Physics[i].Delta);
            // The clock has already moved on when a step runs: the first step reads 0.02, not 0.
            Assert.Equal(0.02f * (i + 1), reader.Physics[i].Time, 5);
        }

        for (var i = 0; i < reader.Frames.Count; i++)
        {
            Assert.Equal(1f / 60f, reader.Frames[i].Delta);
            Assert.Equal((i + 1) / 60f, reader.Frames[i].Time, 5);
        }
    }

    /// <summary>
    /// At scale 6 a tick of 1/60 s is 0.1 s of game time, exactly five steps of 0.02 s; at scale 8
    /// it is 0.133 s, more than five steps can use up.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f / 60f, 0)]   // exactly the five steps a tick may run
    [InlineData(8f, 1f / 60f, 1)]   // more: told once, however many ticks
    [InlineData(1f, 1f, 0)]         // a stall is clamped quietly
    public void A_time_scale_past_the_step_budget_is_told_once(float timeScale, float tick, int warnings)
    {
        using var run = new TestRun();
        Clock.TimeScale = timeScale;
        run.Runtime.Run(30, tick);
        Assert.Equal(warnings, run.Log.Warnings.Count());
        // Assert.All passes on an empty list, so the message is really examined in the row that
        // expects a warning.
        Assert.All(run.Log.Warnings, w => Assert.True(Mentions.Number(w.Message, timeScale), w.Message));
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_but_not_real_time()
    {
        using var run = new TestRun();
        var counter = new SceneObject().AddComponent<StepCounter>();
        Clock.TimeScale = 0f;
        run.Runtime.Run(10, 0.1f);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0f, Clock.Time);
        // Ten ticks of 0.1 s add up to 1 s of real time, compared to three decimals because the
        // sum is rounded.
        Assert.Equal(1f, Clock.RealTime, 3);
        Assert.Equal(10, Clock.FrameCount);
    }

    [Fact]
    public void A_new_runtime_is_a_fresh_run()
    {
        using (var first = new TestRun(options: new RuntimeOptions { Seed = 7 }))
        {
            first.Runtime.Run(3, 0.1f);
            // Shows the clock did move in the first run, without which the zeros below would prove
            // nothing.
            Assert.True(Clock.Time > 0);
        }

        using var second = new TestRun(options: new RuntimeOptions { Seed = 7 });
        Assert.Equal(0f, Clock.Time);
        Assert.Equal(0, Clock.FrameCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_random_numbers()
    {
        int[] Draw()
        {
            using var run = new TestRun(options: new RuntimeOptions { Seed = 42 });
            // ToArray draws the numbers while the run is still alive; a lazy sequence would be
            // drawn after its disposal.
            return Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(), Draw());
    }
}
