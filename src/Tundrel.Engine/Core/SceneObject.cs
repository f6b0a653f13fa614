using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A node of the scene graph: a transform plus components. Created into the scene that is
/// being built, or else the active scene. Destroying takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject : ISlotted
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool building;
    private bool destroyQueued;
    private int layer;
    private BirthRecord? birth; // on the root of a recycling template's instance

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        // Must be set before Scene, which is found through it. Throws when no runtime has been
        // started.
        Runtime = Runtime.Current;
        Scene = Runtime.SceneManager.SceneForNewObjects;
        Scene.AddRoot(this);
    }

    internal Runtime Runtime { get; }

    /// <summary>Index among its scene's roots while it is one.</summary>
    int ISlotted.Slot { get; set; } = -1;
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>0 to 31: picks which layers it pairs with in physics, and ray casts' layer masks.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value;
            if (Alive)
            {
                Runtime.Physics.LayerChanged(this);
            }
        }
    }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>False once destroyed; read it through the null-safe <c>IsAlive()</c>.</summary>
    internal bool Alive { get; private set; } = true;

    /// <summary>How many times a recycled instance came back; what its last life started does not carry over.</summary>
    internal int Life { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// The parent's answer counts if there is one, else the scene's loaded flag. An object with
    /// activeSelf true under a switched-off parent gives false, and so does a root whose scene is
    /// still being built.
    /// </summary>
    public bool ActiveInHierarchy =>
        Alive && activeSelf && !building &&
        (Transform.Parent?.SceneObject.ActiveInHierarchy ?? Scene.IsLoaded);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (value == activeSelf || !Alive)
        {
            return;
        }

        // Read before the flag changes. Under an inactive parent it is false both before and
        // after, so no hooks run.
        var was = ActiveInHierarchy;
        activeSelf = value;
        RefreshActivation(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        // In an inactive object the component stays asleep until PropagateActivation reaches it.
        if (ActiveInHierarchy)
        {
            component.Activate();
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends in the order the components were added and does not clear the list, which lets
        // CollectInChildren gather a whole tree into one list.
        foreach (var c in components)
        {
            if (c is T match)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree, since no descendant of it can be active
        // either.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public SceneObject? FindChild(string name)
    {
        // A child's whole subtree is searched before its next sibling. Inactive objects are found
        // too, but this object's own name is not tested.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            var deeper = child.SceneObject.FindChild(name);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Moves this root object into the scene that is never unloaded.</summary>
    public void KeepAcrossSceneLoads()
    {
        // Detached first, because MoveToScene lists the object as a root of the new scene.
        if (Transform.Parent != null)
        {
            Transform.SetParent(null);
        }

        MoveToScene(Runtime.SceneManager.KeptScene);
    }

    public static void Destroy(SceneObject? obj)
    {
        // The flag keeps a second call from queuing the object twice. Until the queue is worked
        // off the object still counts as alive.
        if (obj.IsAlive() && !obj!.destroyQueued)
        {
            obj.destroyQueued = true;
            obj.Runtime.QueueDestroy(obj);
        }
    }

    /// <summary>
    /// Creates an object from a template; its components wake once the template has built it. A
    /// recycling template hands out a destroyed instance again when it has one.
    /// </summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = template.Recycles ? Runtime.Current.Pools.Take(template) : null;
        if (obj != null)
        {
            obj.Rejoin(parent);
            obj.Transform.SetPositionAndRotation(position, rotation);
        }
        else
        {
            obj = new SceneObject(template.Name) { building = true };
            if (parent != null)
            {
                obj.Transform.SetParent(parent, keepWorldPose: false);
            }

            obj.Transform.SetPositionAndRotation(position, rotation);
            template.Build(obj);
            if (template.Recycles)
            {
                obj.birth = BirthRecord.Take(template, obj);
            }
        }

        obj.building = false;
        obj.RefreshActivation(false);
        return obj;
    }

    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    public override string ToString() => Name;

    /// <summary>A destroyed object of a recycled instance comes back to life, still inactive and in no scene.</summary>
    internal void Revive(string name, string tag, int layerAsBuilt, bool activeAsBuilt)
    {
        Alive = true;
        Life++;
        destroyQueued = false;
        Name = name;
        Tag = tag;
        layer = layerAsBuilt;
        activeSelf = activeAsBuilt;
    }

    // A revived root goes where a new object would, under the parent given if any.
    private void Rejoin(Transform? parent)
    {
        building = true;
        Transform.Detach();
        Scene = Runtime.SceneManager.SceneForNewObjects;
        Scene.AddRoot(this);
        SetSceneRecursive(Scene);
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent == null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Scene.RemoveRoot(this);
            SetSceneRecursive(Transform.Parent.SceneObject.Scene);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        // Between two loaded scenes activity stays true and no hooks run. Moving out of a scene
        // still being built into a loaded one turns false into true and wakes the components at
        // once.
        var was = ActiveInHierarchy;
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        RefreshActivation(was);
    }

    private void SetSceneRecursive(Scene scene)
    {
        // Each node holds its own Scene reference, so the whole subtree has to be updated.
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Wakes or puts to sleep the components below this object after its activity changed.</summary>
    internal void RefreshActivation(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        PropagateActivation(now);
    }

    private void PropagateActivation(bool active)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (active)
            {
                components[i].Activate();
            }
            else
            {
                components[i].Deactivate();
            }
        }

        // Copy: a hook may re-parent children while we walk them.
        var (start, end) = PushChildren();
        for (var i = start; i < end; i++)
        {
            var child = Runtime.Scratch[i].SceneObject;
            if (child.activeSelf && !child.building)
            {
                child.PropagateActivation(active);
            }
        }

        PopChildren(start, end);
    }

    // The children as they are now, on the run's shared scratch stack (nested walks push above them).
    private (int Start, int End) PushChildren()
    {
        var start = Transform.PushChildren(ref Runtime.Scratch, ref Runtime.ScratchTop);
        return (start, Runtime.ScratchTop);
    }

    private void PopChildren(int start, int end)
    {
        Array.Clear(Runtime.Scratch, start, end - start); // holds no destroyed object alive
        Runtime.ScratchTop = start;
    }

    /// <summary>Runs the destroy hooks now; children go first.</summary>
    internal void DestroyNow()
    {
        if (!Alive)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            PropagateActivation(false);
        }

        DestroyTree();
        Transform.Parent?.RemoveChild(Transform);
        if (Transform.Parent == null)
        {
            Scene.RemoveRoot(this);
        }

        if (birth != null && birth.HasItsShape())
        {
            Runtime.Pools.Keep(birth);
        }
    }

    private void DestroyTree()
    {
        var (start, end) = PushChildren();
        for (var i = start; i < end; i++)
        {
            Runtime.Scratch[i].SceneObject.DestroyTree();
        }

        PopChildren(start, end);

        Alive = false;
        foreach (var c in components)
        {
            c.DestroyComponent();
        }
    }
}

/// <summary>
/// A reference to a destroyed object does not become null, so a plain null check cannot tell; these
/// test the Alive flag as well.
/// </summary>
public static class SceneObjectExtensions
{
    /// <summary>Null-safe: an empty or destroyed reference is not alive.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is { Alive: true };

    /// <summary>Null-safe: a component is alive while its object is.</summary>
    public static bool IsAlive(this Component? component) => component is { SceneObject.Alive: true };
}
