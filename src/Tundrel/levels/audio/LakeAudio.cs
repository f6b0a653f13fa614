using Tundrel.Engine;
using VantorLibrary.Audio;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The sounds of a lake scene: the fisherman's footsteps, timed by his run and chosen by the ground
/// under him, and a swish for each stroke of the mop while he sweeps on the move. Build it once the
/// fisherman and the plots are there.
/// </summary>
public static class LakeAudio
{
    /// <summary>Below this "Speed" he shuffles rather than steps, and the mop only hovers.</summary>
    private const float StepSpeed = 0.3f;

    /// <summary>Where in a run each foot lands, and where a stroke of the mop is at its fastest.</summary>
    private static readonly float[] FootStrikes = [0.25f, 0.75f];
    private static readonly float[] MopStrokes = [0f, 0.5f];

    public static void Build(Scene scene, Fisherman fisherman)
    {
        var lands = new List<IceLand>();
        foreach (var root in scene.Roots)
        {
            lands.AddRange(root.GetComponentsInChildren<IceLand>(includeInactive: true));
        }

        var body = fisherman.SceneObject;
        var surface = body.AddComponent<SurfaceUnderfoot>();
        surface.Find(lands);
        var footstep = body.AddComponent<Footstep>();
        footstep.source = body.AddComponent<AudioSource>();
        footstep.couples = GameSounds.Steps();

        var steps = Cue(fisherman, FishermanAnimations.GROUNDED, FootStrikes);
        steps.OnCue.Add(foot =>
        {
            if (foot == 0)
            {
                footstep.StepL(surface.Current);
            }
            else
            {
                footstep.StepR(surface.Current);
            }
        });

        var strokes = Cue(fisherman, FishermanAnimations.CLEANING, MopStrokes);
        strokes.OnCue.Add(static _ => AudioManager.Play?.Invoke(GameSounds.SWEEP));
    }

    private static AnimationCue Cue(Fisherman fisherman, string state, float[] points)
    {
        var cue = fisherman.SceneObject.AddComponent<AnimationCue>();
        cue.animator = fisherman.m_animator;
        cue.state = state;
        cue.parameter = FishermanAnimations.SPEED;
        cue.threshold = StepSpeed;
        cue.points = points;
        return cue;
    }
}
