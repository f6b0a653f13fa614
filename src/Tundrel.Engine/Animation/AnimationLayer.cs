namespace Tundrel.Engine;

/// <summary>One layer of a controller: its states and transitions, the state it shows and the one fading out.</summary>
internal sealed class AnimationLayer
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly List<AnimationTransition> transitions = new();
    private AnimationState? fading;
    private float fadingTime;
    private float fadeElapsed;
    private float fadeDuration;
    private bool endHandled; // the current state has ended and its Next was dealt with
    private bool hasRun;

    public AnimationState? Current { get; private set; }

    /// <summary>Seconds into the current run of the current state.</summary>
    public float Time { get; private set; }

    /// <summary>Whole runs of the current (looping) state completed since it was entered.</summary>
    public int Runs { get; private set; }

    public AnimationState? Default { get; private set; }

    public float NormalizedTime
    {
        get
        {
            if (Current == null)
            {
                return 0f;
            }

            return Current.Length > 0f ? Runs + Time / Current.Length : Current.Loop ? 0f : 1f;
        }
    }

    public void Add(AnimationState state)
    {
        if (!states.TryAdd(state.Name, state))
        {
            throw new ArgumentException($"The layer already has a state named '{state.Name}'.", nameof(state));
        }

        if (Default == null)
        {
            Default = state;
            Enter(state, 0f, fade: false);
        }
    }

    public bool TryGet(string name, out AnimationState state) => states.TryGetValue(name, out state!);

    /// <summary>A layer that has not moved yet also switches to its new default.</summary>
    public void SetDefault(AnimationState state)
    {
        Default = state;
        if (!hasRun)
        {
            Enter(state, 0f, fade: false);
        }
    }

    /// <summary>Back to the default state from its start, as if new.</summary>
    public void Reset()
    {
        if (Default != null)
        {
            Enter(Default, 0f, fade: false);
        }

        hasRun = false;
    }

    public void AddTransition(AnimationTransition transition) => transitions.Add(transition);

    /// <summary>The first transition from the current state whose trigger is set, if any.</summary>
    public bool FindTransition(HashSet<string> triggers, out AnimationTransition found)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.From == null || (Current != null && t.From == Current.Name)) && triggers.Contains(t.Trigger))
            {
                found = t;
                return true;
            }
        }

        found = default;
        return false;
    }

    /// <summary>Shows <paramref name="state"/> from <paramref name="seconds"/> in, blending over its fade-in when asked.</summary>
    public void Enter(AnimationState state, float seconds, bool fade)
    {
        if (fade && state.FadeIn > 0f && Current != null)
        {
            fading = Current;
            fadingTime = Time;
            fadeElapsed = 0f;
            fadeDuration = state.FadeIn;
        }
        else
        {
            fading = null;
        }

        Current = state;
        Runs = 0;
        endHandled = false;
        Time = 0f;
        Wrap(seconds);
    }

    /// <summary>Advances by <paramref name="deltaTime"/>; returns the state to go to because the current one ended, if any.</summary>
    public string? Advance(float deltaTime)
    {
        hasRun = true;
        if (fading != null)
        {
            fadingTime += deltaTime * fading.Speed;
            if (!fading.Loop)
            {
                fadingTime = Math.Min(fadingTime, fading.Length);
            }

            fadeElapsed += deltaTime;
            if (fadeElapsed >= fadeDuration)
            {
                fading = null;
            }
        }

        if (Current == null)
        {
            return null;
        }

        Wrap(Time + deltaTime * Current.Speed);
        if (Current.Loop || endHandled || Time < Current.Length)
        {
            return null;
        }

        endHandled = true;
        return Current.Next;
    }

    /// <summary>Hands the current pose, and the fading one, to their samplers.</summary>
    public void Sample(AnimationController controller)
    {
        if (Current == null)
        {
            return;
        }

        var weight = 1f;
        if (fading != null)
        {
            weight = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
            var loopPhase = fading.Loop && fading.Length > 0f ? fadingTime % fading.Length : fadingTime;
            fading.Sampler?.Invoke(controller, fading.Phase(loopPhase), 1f - weight);
        }

        Current.Sampler?.Invoke(controller, Current.Phase(Time), weight);
    }

    // Keeps looping time inside one run, so a state playing for hours loses no precision.
    private void Wrap(float seconds)
    {
        var length = Current!.Length;
        if (!Current.Loop)
        {
            Time = Math.Clamp(seconds, 0f, length);
            return;
        }

        if (length <= 0f)
        {
            Time = 0f;
            return;
        }

        if (seconds >= length)
        {
            var runs = MathF.Floor(seconds / length);
            Runs += (int)runs;
            seconds -= runs * length;
        }

        Time = Math.Clamp(seconds, 0f, length);
    }
}
