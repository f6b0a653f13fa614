using System.Collections;

namespace Tundrel.Engine;

/// <summary>
/// Behaviour attached to a scene object. Hook order:
/// <list type="number">
/// <item><c>OnCreate</c>: once, the first time the object is active in the hierarchy.</item>
/// <item><c>OnEnable</c>: right after <c>OnCreate</c>, and whenever the component or its object becomes active again.</item>
/// <item><c>OnStart</c>: once, before the component's first physics step or frame.</item>
/// <item><c>OnPhysicsStep</c>: every fixed step, before the physics world moves bodies and reports contacts.</item>
/// <item><c>OnTriggerBegin/Stay/End</c>, <c>OnContactStay</c>: from the physics world, inside the fixed step.</item>
/// <item><c>OnFrame</c>, then routines and tweens, then <c>OnLateFrame</c>: once per tick.</item>
/// <item><c>OnDisable</c>: when the component or its object stops being active, and before destruction.</item>
/// <item><c>OnDestroy</c>: at the end of the frame in which its object was destroyed.</item>
/// </list>
/// <c>OnAppPause</c> and <c>OnAppQuit</c> come from the host. Changes made during any pass take effect safely:
/// a component enabled mid-pass is first called on the next pass.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private List<Routine>? routines;

    internal HookSlots ListSlots;
    internal int HookMask = -1; // the hooks its type overrides, looked up on its first registration
    internal bool HasCreated;
    internal bool HasStarted;
    internal bool StartQueued;
    internal bool Live; // enabled and active: receiving hooks

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (SceneObject.ActiveInHierarchy && SceneObject.Alive)
            {
                if (value)
                {
                    Enable();
                }
                else
                {
                    Disable();
                }
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerBegin(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerEnd(Collider other) { }
    protected internal virtual void OnContactStay(Contact contact) { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppQuit() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs the routine up to its first wait now, then once per frame.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        routines ??= new List<Routine>();
        routines.Add(routine);
        SceneObject.Runtime.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null)
        {
            return;
        }

        routine.Stop();
        routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (routines == null)
        {
            return;
        }

        foreach (var r in routines)
        {
            r.Stop();
        }

        routines.Clear();
    }

    internal void RoutineFinished(Routine routine) => routines?.Remove(routine);

    /// <summary>Canvases, rectangles, visuals and groups: what the pointer's hits are worked out from.</summary>
    internal virtual bool IsLayout => false;

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        if (IsLayout)
        {
            owner.Transform.InLayout = true;
        }
    }

    internal void Activate()
    {
        if (!HasCreated)
        {
            HasCreated = true;
            Guard(static c => c.OnCreate());
            if (!SceneObject.ActiveInHierarchy || !SceneObject.Alive)
            {
                return; // OnCreate switched its own object off
            }
        }

        if (enabled)
        {
            Enable();
        }
    }

    internal void Deactivate()
    {
        StopAllRoutines();
        if (enabled && Live)
        {
            Disable();
        }
    }

    private void Enable()
    {
        if (Live)
        {
            return;
        }

        Live = true;
        LayoutChanged();
        var runtime = SceneObject.Runtime;
        runtime.Hooks.Register(this);
        if (!HasStarted && !StartQueued)
        {
            StartQueued = true;
            runtime.Hooks.QueueStart(this);
        }

        Guard(static c => c.OnEnable());
    }

    private void Disable()
    {
        if (!Live)
        {
            return;
        }

        Live = false;
        LayoutChanged();
        SceneObject.Runtime.Hooks.Unregister(this);
        Guard(static c => c.OnDisable());
    }

    // A handler or visual switching on or off under the pointer changes what it hits.
    private void LayoutChanged()
    {
        if (SceneObject.Transform.InLayout)
        {
            UILayout.Changed();
        }
    }

    /// <summary>Back to the state of a component just added, with <paramref name="enabledAsBuilt"/>, for a recycled instance.</summary>
    internal void ResetForReuse(bool enabledAsBuilt)
    {
        enabled = enabledAsBuilt;
        HasCreated = false;
        HasStarted = false;
        StartQueued = false;
        Live = false;
        routines?.Clear();
    }

    internal void DestroyComponent()
    {
        StopAllRoutines();
        if (HasCreated)
        {
            Guard(static c => c.OnDestroy());
        }
    }

    // Static hooks: a method group would make a delegate on every call, for every component woken or destroyed.
    private void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, SceneObject);
        }
    }
}
