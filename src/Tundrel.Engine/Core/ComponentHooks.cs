/*
 * Delivers the per-tick and host hooks to live components, using reflection to find which hooks a
 * component's type overrides so that it joins only the lists it needs. A component registers when
 * it goes live and unregisters when it stops. New ones also wait in a start queue, and the physics
 * and frame passes skip them until RunStarts has handled them. Hooks may enable or disable
 * components mid-pass, so list passes sit between BeginWalk and EndWalk.
 */
using System.Reflection;

namespace Tundrel.Engine;

/// <summary>
/// The live components of a run, kept in one list per hook so that a pass visits only
/// the components that override it.
/// </summary>
internal sealed class ComponentHooks
{
    /// <summary>
    /// Cached as an int in Component.HookMask, where -1 means not looked up yet; None is a finished
    /// lookup, so it isn't repeated.
    /// </summary>
    [Flags]
    private enum HookMask
    {
        None = 0,
        PhysicsStep = 1,
        Frame = 2,
        LateFrame = 4,
        App = 8,
    }

    /// <summary>
    /// Static, so a type is reflected over once per process; MaskLock guards it.
    /// </summary>
    private static readonly Dictionary<Type, HookMask> MaskByType = new();
    private static readonly object MaskLock = new();

    /// <summary>
    /// The number picks the entry of Component.ListSlots where the list keeps the component's
    /// position plus one, so each list needs its own.
    /// </summary>
    private readonly ComponentList physics = new(0);
    private readonly ComponentList frame = new(1);
    private readonly ComponentList late = new(2);
    private readonly ComponentList app = new(3);
    private readonly List<Component> pendingStart = new();

    public void Register(Component c)
    {
        if (c.HookMask < 0)
        {
            c.HookMask = (int)MaskOf(c.GetType()); // once per component: thousands wake at a time
        }

        var mask = (HookMask)c.HookMask;
        if ((mask & HookMask.PhysicsStep) != 0) physics.Add(c);
        if ((mask & HookMask.Frame) != 0) frame.Add(c);
        if ((mask & HookMask.LateFrame) != 0) late.Add(c);
        if ((mask & HookMask.App) != 0) app.Add(c);
    }

    public void Unregister(Component c)
    {
        // Needs no mask: Remove returns at once when the component's slot for that list is 0.
        physics.Remove(c);
        frame.Remove(c);
        late.Remove(c);
        app.Remove(c);
    }

    public void QueueStart(Component c) => pendingStart.Add(c);

    /// <summary>Starts every live component that has not started; starts may queue more.</summary>
    public void RunStarts()
    {
        // Count is read again each round, so a start queued by an OnStart runs in this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            // Cleared before the check, or a component skipped while disabled could not be queued
            // again by Enable.
            c.StartQueued = false;
            if (c.HasStarted || !c.Live)
            {
                continue; // re-queued when it is enabled again
            }

            // Set before the call, so an OnStart that throws is not tried again.
            c.HasStarted = true;
            try
            {
                c.OnStart();
            }
            catch (Exception e)
            {
                Log.Exception(e, c.SceneObject);
            }
        }

        pendingStart.Clear();
    }

    public void PhysicsStep() => Walk(physics, static c => c.OnPhysicsStep());

    public void Frame() => Walk(frame, static c => c.OnFrame());

    public void LateFrame() => Walk(late, static c => c.OnLateFrame());

    public void AppPause(bool paused)
    {
        var n = app.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var c = app[i];
                // Unlike Walk, this doesn't ask for HasStarted, so components still awaiting
                // OnStart hear the pause too.
                if (c is { Live: true })
                {
                    Guard(c, () => c.OnAppPause(paused));
                }
            }
        }
        finally
        {
            app.EndWalk();
        }
    }

    /// <summary>
    /// Every live component hears the quit, also one made this frame that has not started yet and
    /// one made by another's quit hook, so nothing keeps acting as if the run went on.
    /// </summary>
    public void AppQuit()
    {
        app.BeginWalk();
        try
        {
            // Reads Count live instead of BeginWalk's result, which would leave out components
            // added during the pass.
            for (var i = 0; i < app.Count; i++)
            {
                if (app[i] is { Live: true } c)
                {
                    Guard(c, static c => c.OnAppQuit());
                }
            }
        }
        finally
        {
            app.EndWalk();
        }
    }

    private static void Walk(ComponentList list, Action<Component> hook)
    {
        // With n = 3, if the first hook removes the second component and adds another, index 1 is
        // null and skipped, and index 3 waits for the next walk.
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var c = list[i];
                if (c is { Live: true, HasStarted: true })
                {
                    Guard(c, hook);
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c.SceneObject);
        }
    }

    private static void Guard(Component c, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e, c.SceneObject);
        }
    }

    private static HookMask MaskOf(Type type)
    {
        lock (MaskLock)
        {
            if (MaskByType.TryGetValue(type, out var mask))
            {
                return mask;
            }

            mask = HookMask.None;
            if (Overrides(type, nameof(Component.OnPhysicsStep))) mask |= HookMask.PhysicsStep;
            if (Overrides(type, nameof(Component.OnFrame))) mask |= HookMask.Frame;
            if (Overrides(type, nameof(Component.OnLateFrame))) mask |= HookMask.LateFrame;
            // Both hooks share one list, so overriding either also brings calls to the other's
            // empty base method.
            if (Overrides(type, nameof(Component.OnAppPause)) || Overrides(type, nameof(Component.OnAppQuit)))
            {
                mask |= HookMask.App;
            }

            MaskByType[type] = mask;
            return mask;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override inherited from an intermediate base class counts too, as its declaring type
        // isn't Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
