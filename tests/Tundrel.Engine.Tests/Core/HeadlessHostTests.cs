/*
 * Steps a headless host across a restart and compares the two runs it booted. The boot callback
 * adds one entry per run with its Runtime, a counter component and the time away it was given, so
 * the finished run can still be examined after the new one has replaced it.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

/// <summary>The headless host: a run that asks to restart ends as a quit does, and a fresh one takes its place.</summary>
public class HeadlessHostTests
{
    private sealed class QuitCounter : Component
    {
        public int Quits;
        public int Frames;

        protected internal override void OnFrame() => Frames++;

        protected internal override void OnAppQuit() => Quits++;
    }

    [Fact]
    public void A_restart_ends_the_run_with_its_quit_hook_and_boots_a_fresh_one_that_leaves_the_given_time_away_behind()
    {
        var runs = new List<(Runtime Runtime, QuitCounter Counter, TimeSpan? Away)>();
        using var run = new TestRun(r => runs.Add((r, new SceneObject("Counter").AddComponent<QuitCounter>(), App.GivenTimeAway)),
            new RuntimeOptions { TimeAway = TimeSpan.FromMinutes(90) });
        var host = run.Host;

        host.Step(2);
        App.Restart();
        host.Step(3);

        Assert.Equal(2, runs.Count);
        var (first, second) = (runs[0], runs[1]);
        // The restart request adds no frame to the first run: its counter stays at 2, and all
        // three later steps count in the second.
        Assert.Equal((1, 2), (first.Counter.Quits, first.Counter.Frames));
        Assert.Equal((0, 3), (second.Counter.Quits, second.Counter.Frames));
        Assert.Same(second.Runtime, host.Runtime);
        Assert.Same(second.Runtime, Runtime.Current);
        // The time away in the options reaches only the first boot; the restarted run sees null.
        Assert.Equal([TimeSpan.FromMinutes(90), null], runs.Select(r => r.Away));
        Assert.False(host.Runtime.QuitRequested);

        host.Quit();
        Assert.Equal(1, second.Counter.Quits);
    }
}
