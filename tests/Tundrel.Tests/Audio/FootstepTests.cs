/*
 * Drives footsteps on a recording audio device and animation cues on a stepped clock, with no
 * level or player loaded. The first test calls the step methods directly and compares the device's
 * latest play and the running hook counts, so its table rows depend on their order. The second
 * takes only the run from the shared setup, advances an animator in fixed ticks and collects the
 * indexes of the cue points that fire.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Audio;

/// <summary>Steps by surface, and the run that times them.</summary>
public class FootstepTests
{
    /// <summary>
    /// The device goes to the runtime before the footstep and its source exist, so their plays land
    /// in the list the tests read. The caller disposes the returned run.
    /// </summary>
    private static (TestRun Run, NullAudioDevice Device, Footstep Footstep) Start()
    {
        var run = new TestRun();
        var device = new NullAudioDevice();
        run.Runtime.Audio = device;
        var obj = new SceneObject("Feet");
        var footstep = obj.AddComponent<Footstep>();
        footstep.source = obj.AddComponent<AudioSource>();
        footstep.couples = GameSounds.Steps();
        return (run, device, footstep);
    }

    [Fact]
    public void Each_surface_plays_its_own_step_and_only_off_the_ice_does_a_foot_raise_its_hook()
    {
        var (run, device, footstep) = Start();
        using var _ = run;
        var left = 0;
        var right = 0;
        footstep.OnStepL.Add(() => left++);
        footstep.OnStepR.Add(() => right++);

        (Action<string> Step, string Surface, string Clip, float Volume, int Left, int Right)[] table =
        [
            (footstep.StepL, GameSounds.ICE, "step ice", 0.5f, 0, 0),
            (footstep.StepR, GameSounds.ICE, "step ice", 0.5f, 0, 0),
            (footstep.StepL, GameSounds.SNOW, "footstep", 0.6f, 1, 0),
            (footstep.StepR, GameSounds.SNOW, "footstep", 0.6f, 1, 1),
            (footstep.StepL, "mud", "footstep", 0.6f, 2, 1), // no couple: the last step again, and not ice
            (footstep.Step, GameSounds.ICE, "step ice", 0.5f, 2, 1),
        ];
        // The counts are running totals: StepL on SNOW takes left to 1 and "mud" takes it to 2,
        // while the ICE rows leave both as they were.
        foreach (var (step, surface, clip, volume, l, r) in table)
        {
            step(surface);
            Assert.Equal(new AudioPlay(clip, volume, 1f, false, 0f), device.Plays[^1]);
            Assert.Equal((l, r), (left, right));
        }

        // One play per step: a doubled sound would slip past a check of the last play alone.
        Assert.Equal(table.Length, device.Plays.Count);
    }

    [Fact]
    public void A_run_lands_each_foot_once_per_cycle_in_turn_and_a_slow_shuffle_lands_none()
    {
        var (run, _, _) = Start();
        using var __ = run;
        var animator = new SceneObject("Runner").AddComponent<AnimationController>();
        animator.AddState(0, new AnimationState("Run", 0.6f));
        animator.AddState(0, new AnimationState("Sweep", 0.8f));
        var cue = animator.SceneObject.AddComponent<AnimationCue>();
        cue.animator = animator;
        cue.state = "Run";
        cue.parameter = "Speed";
        cue.threshold = 0.3f;
        cue.points = [0.25f, 0.75f];
        var feet = new List<int>();
        cue.OnCue.Add(feet.Add);

        animator.SetFloat("Speed", 1f);
        // 180 ticks of 1/60 s make five 0.6 s cycles with points at 0.15 s and 0.45 s, hence ten
        // cues.
        run.Runtime.Run(180, 1f / 60f); // three seconds: five runs
        Assert.Equal([0, 1, 0, 1, 0, 1, 0, 1, 0, 1], feet);

        feet.Clear();
        // No other state is asked for here, so the speed under the 0.3 threshold is what silences
        // the cues.
        animator.SetFloat("Speed", 0.2f);
        run.Runtime.Run(60, 1f / 60f);
        Assert.Empty(feet);

        animator.SetFloat("Speed", 1f);
        animator.Play("Sweep");
        run.Runtime.Run(60, 1f / 60f);
        Assert.Empty(feet); // another state
        animator.Play("Run");
        // Eight ticks are 0.133 s, or 0.22 of the cycle; three more reach 0.183 s, or 0.31, past
        // the 0.25 point.
        run.Runtime.Run(8, 1f / 60f);
        Assert.Empty(feet); // not yet a quarter in
        run.Runtime.Run(3, 1f / 60f);
        Assert.Equal([0], feet);
    }
}
