/*
 * Tests the waits a routine can yield and that a routine ends with its owner. Host.Waits adds a
 * word to Trace after each wait, so the trace shows how far the routine has come. The tests then
 * move the clock by hand and check which words are there.
 */
using System.Collections;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Trace = new();

        public IEnumerator Waits()
        {
            Trace.Add("begin");
            yield return null;
            Trace.Add("frame");
            yield return new WaitSeconds(0.5f);
            Trace.Add("game");
            yield return new WaitRealSeconds(0.5f);
            Trace.Add("real");
            yield return Nested();
            Trace.Add("end");
        }

        private IEnumerator Nested()
        {
            Trace.Add("nested");
            // Ends on the frame count, not on time, so the test can tell this wait from the two
            // timed ones.
            yield return new WaitUntil(() => Clock.FrameCount >= 50);
        }
    }

    [Fact]
    public void Routines_wait_for_frames_game_time_real_time_conditions_and_nested_routines()
    {
        using var run = new TestRun();
        var host = new SceneObject().AddComponent<Host>();
        host.StartRoutine(host.Waits());
        // StartRoutine runs the body up to its first yield at once, before any tick.
        Assert.Equal(new[] { "begin" }, host.Trace);
        run.Runtime.Tick(0.1f);
        Assert.Equal(new[] { "begin", "frame" }, host.Trace);

        Clock.TimeScale = 0f;
        run.Runtime.Run(20, 0.1f);
        Assert.DoesNotContain("game", host.Trace); // game time stands still

        Clock.TimeScale = 1f;
        // Ten ticks give 1 s, enough for the two half-second waits in turn. Only 31 frames have
        // passed, so the nested wait for frame 50 still holds back "end".
        run.Runtime.Run(10, 0.1f);
        Assert.Contains("real", host.Trace);
        Assert.DoesNotContain("end", host.Trace);
        run.Runtime.Run(30, 0.1f);
        Assert.Equal("end", host.Trace[^1]);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines()
    {
        using var run = new TestRun();
        var host = new SceneObject().AddComponent<Host>();
        var routine = host.StartRoutine(host.Waits());
        host.SceneObject.SetActive(false);
        run.Runtime.Run(5, 0.1f);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "begin" }, host.Trace);
    }
}
