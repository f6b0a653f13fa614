using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Raises its hook with the index of each point (0..1 through one run) that a looping animation state
/// passes while it shows and a float parameter is at least a threshold: the feet of a run, the strokes
/// of a mop.
/// </summary>
public sealed class AnimationCue : Component
{
    public AnimationController? animator;
    public string state = "";

    /// <summary>The float parameter that gates the cues; empty for none.</summary>
    public string parameter = "";
    public float threshold;
    public float[] points = [];
    public readonly Hook<int> OnCue = new();

    private float last = float.NaN;

    // After the controller has advanced this frame.
    protected override void OnLateFrame()
    {
        if (animator == null || !animator.IsActiveAndEnabled || animator.CurrentState() != state)
        {
            last = float.NaN;
            return;
        }

        var now = animator.NormalizedTime();
        var before = last;
        last = now;
        if (!(now > before) || (parameter.Length > 0 && animator.GetFloat(parameter) < threshold))
        {
            return; // just entered or restarted, or too slow to count
        }

        for (var i = 0; i < points.Length; i++)
        {
            if (MathF.Floor(now - points[i]) > MathF.Floor(before - points[i]))
            {
                OnCue.Invoke(i);
            }
        }
    }
}
