namespace Tundrel.Engine;

/// <summary>
/// Named animation states per layer, triggers and float parameters. Each frame the controller
/// takes the transitions whose triggers are set, advances every layer by the frame time, follows
/// a finished state to its <see cref="AnimationState.Next"/>, and hands the pose to the samplers,
/// layer 0 first. A layer starts in its default state (the first one added to it, unless
/// chosen), and goes back to it whenever the controller is enabled again after being disabled;
/// parameters and triggers are kept. A controller that only poses a look can leave the samplers
/// out while nobody could see it; its states and times run on all the same.
/// </summary>
public class AnimationController : Component, IRecyclable
{
    /// <summary>As the start time of <see cref="Play"/>: keep playing the state if it already shows, else start it from 0.</summary>
    public const float KeepTime = float.NegativeInfinity;

    private readonly List<AnimationLayer?> layers = new();
    // Made on first use: a lake of fish, each with its controller, mostly never sets any.
    private Dictionary<string, float>? floats;
    private Dictionary<string, float>? velocities;
    private HashSet<string>? triggers;
    private List<string>? consumed;
    private bool wasEnabled;
    private bool poseOnlyWhenSeenAsBuilt;

    // How far a look reaches from its object's origin, for the test of whether it is in view.
    private const float LookRadius = 3f;

    /// <summary>
    /// The samplers only pose what shows: with no viewer, or with the object out of the main
    /// camera's view, they are not called. For looks, not for what drives game logic or the camera.
    /// </summary>
    public bool PoseOnlyWhenSeen { get; set; }

    public void AddState(int layer, AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        while (layers.Count <= layer)
        {
            layers.Add(null);
        }

        (layers[layer] ??= new AnimationLayer()).Add(state);
    }

    /// <summary>Makes <paramref name="state"/> the layer's default; a layer that has not run a frame yet switches to it.</summary>
    public void SetDefaultState(int layer, string state)
    {
        if (Find(layer, state, out var l, out var s))
        {
            l.SetDefault(s);
        }
    }

    /// <summary>
    /// Shows <paramref name="state"/> on <paramref name="layer"/> from <paramref name="normalizedTime"/>
    /// (0 = its start, 1 = its end), restarting it when it already shows; <see cref="KeepTime"/>
    /// leaves a state that already shows alone.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (!Find(layer, state, out var l, out var s))
        {
            return;
        }

        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (l.Current == s)
            {
                return;
            }

            normalizedTime = 0f;
        }

        l.Enter(s, float.IsFinite(normalizedTime) ? normalizedTime * s.Length : 0f, fade: true);
    }

    /// <summary>The name of the state that <paramref name="layer"/> shows, or null for a layer without states.</summary>
    public string? CurrentState(int layer = 0) => Layer(layer)?.Current?.Name;

    /// <summary>Time through the current state of <paramref name="layer"/> in runs: 0..1 for one run, past 1 once a looping state repeats.</summary>
    public float NormalizedTime(int layer = 0) => Layer(layer)?.NormalizedTime ?? 0f;

    /// <summary>
    /// When <paramref name="trigger"/> is set while <paramref name="fromState"/> (null: any state)
    /// shows on <paramref name="layer"/>, go to <paramref name="toState"/>. Transitions are tried in
    /// the order they were added.
    /// </summary>
    public void AddTransition(string? fromState, string trigger, string toState, int layer = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        ArgumentException.ThrowIfNullOrEmpty(toState);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        while (layers.Count <= layer)
        {
            layers.Add(null);
        }

        (layers[layer] ??= new AnimationLayer()).AddTransition(new AnimationTransition(fromState, trigger, toState));
    }

    /// <summary>Sets a trigger; the next frame takes it if a transition from the current state uses it, else it stays set.</summary>
    public void SetTrigger(string name) => (triggers ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);

    public void ResetTrigger(string name) => triggers?.Remove(name);

    public bool IsTriggerSet(string name) => triggers?.Contains(name) == true;

    public void SetFloat(string name, float value)
    {
        (floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value;
        (velocities ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = 0f;
    }

    /// <summary>
    /// Moves the parameter towards <paramref name="value"/> like a critically damped spring that
    /// takes about <paramref name="dampTime"/> seconds, over <paramref name="deltaTime"/> seconds
    /// (the caller's step, not the frame time). It never overshoots the target.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (!(dampTime > 0f))
        {
            SetFloat(name, value);
            return;
        }

        if (!(deltaTime > 0f))
        {
            return;
        }

        var current = GetFloat(name);
        var velocity = 0f;
        velocities?.TryGetValue(name, out velocity);

        // Exact solution of a critically damped spring, with exp(-x) by its Padé-style approximation.
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - value;
        var push = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        var next = value + (offset + push) * decay;

        if (value - current > 0f == next > value)
        {
            next = value;
            velocity = 0f;
        }

        (floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = next;
        (velocities ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = velocity;
    }

    public float GetFloat(string name) => floats != null && floats.TryGetValue(name, out var v) ? v : 0f;

    void IRecyclable.Remember() => poseOnlyWhenSeenAsBuilt = PoseOnlyWhenSeen;

    void IRecyclable.Recycle()
    {
        PoseOnlyWhenSeen = poseOnlyWhenSeenAsBuilt;
        floats?.Clear();
        velocities?.Clear();
        triggers?.Clear();
        wasEnabled = false;
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i]?.Reset();
        }
    }

    protected internal override void OnEnable()
    {
        if (wasEnabled)
        {
            for (var i = 0; i < layers.Count; i++)
            {
                layers[i]?.Reset();
            }
        }

        wasEnabled = true;
    }

    protected internal override void OnFrame()
    {
        if (triggers is { Count: > 0 })
        {
            TakeTransitions(triggers);
        }

        var dt = Clock.DeltaTime;
        var sample = !PoseOnlyWhenSeen || IsSeen();
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer == null)
            {
                continue;
            }

            var next = layer.Advance(dt);
            if (next != null && Find(i, next, out _, out var nextState))
            {
                layer.Enter(nextState, 0f, fade: true);
            }

            if (sample)
            {
                layer.Sample(this);
            }
        }
    }

    private bool IsSeen()
    {
        if (!SceneObject.Runtime.HasViewer)
        {
            return false;
        }

        var camera = Camera.Main;
        return camera == null || camera.Sees(Transform.Position, LookRadius);
    }

    // Every layer sees the triggers as they were at the start of the frame; the ones used are cleared after.
    private void TakeTransitions(HashSet<string> triggers)
    {
        consumed ??= new List<string>();
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer == null || !layer.FindTransition(triggers, out var transition))
            {
                continue;
            }

            consumed.Add(transition.Trigger);
            if (Find(i, transition.To, out _, out var target))
            {
                layer.Enter(target, 0f, fade: true);
            }
        }

        for (var i = 0; i < consumed.Count; i++)
        {
            triggers.Remove(consumed[i]);
        }

        consumed.Clear();
    }

    private AnimationLayer? Layer(int layer) => layer >= 0 && layer < layers.Count ? layers[layer] : null;

    private bool Find(int layer, string state, out AnimationLayer found, out AnimationState foundState)
    {
        found = Layer(layer)!;
        if (found != null && found.TryGet(state, out foundState))
        {
            return true;
        }

        foundState = null!;
        Log.Warning($"No animation state '{state}' on layer {layer}.", SceneObject);
        return false;
    }
}
