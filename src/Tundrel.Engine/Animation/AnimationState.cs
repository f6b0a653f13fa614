namespace Tundrel.Engine;

/// <summary>
/// A named state of an <see cref="AnimationController"/> layer: how long it runs, whether it
/// loops, and the sampler that poses the character's parts for it.
/// </summary>
public sealed class AnimationState
{
    private float length;
    private float speed = 1f;
    private float fadeIn;

    public AnimationState(string name, float length, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one run at speed 1; 0 makes a state that ends at once.</summary>
    public float Length
    {
        get => length;
        set => length = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public bool Loop { get; set; }

    /// <summary>Multiplies the frame time; 0 holds the state where it is.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>For a state that does not loop: the state its layer goes to when it ends; none holds the last pose.</summary>
    public string? Next { get; set; }

    /// <summary>Seconds over which entering this state blends over from the one before (0: at once).</summary>
    public float FadeIn
    {
        get => fadeIn;
        set => fadeIn = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>
    /// Called every frame while the state shows, with the controller, the time through the
    /// state (0..1; the phase of the current run when looping) and its blend weight (0..1;
    /// 1 unless a fade is under way).
    /// </summary>
    public Action<AnimationController, float, float>? Sampler { get; set; }

    /// <summary>The 0..1 point of a state at <paramref name="seconds"/> into its current run.</summary>
    internal float Phase(float seconds)
    {
        if (length <= 0f)
        {
            return Loop ? 0f : 1f;
        }

        return Math.Clamp(seconds / length, 0f, 1f);
    }
}
