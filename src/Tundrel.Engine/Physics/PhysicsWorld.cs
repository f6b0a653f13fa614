using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// The physics world of one run. Colliders register while enabled; a static collider stays in its
/// grid cells until its transform or shape changes, which the transform tells us. One step: apply
/// body moves and velocities, push dynamic bodies out of solid colliders, let the colliders that
/// ride on bodies look for trigger pairs in the grid, among the layers that pair with theirs, then
/// send the reports.
/// </summary>
internal sealed class PhysicsWorld
{
    public const float DefaultCellSize = 2f;

    private readonly SpatialGrid grid = new(DefaultCellSize);
    private readonly TriggerPairs triggers = new();
    private readonly ContactList contacts = new();
    private readonly BodySolver solver;
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> registered = new();
    private readonly List<Collider> dirty = new();
    /// <summary>
    /// One delegate shared by the transforms of registered colliders, so registering does not
    /// allocate a new one.
    /// </summary>
    private readonly Action<Transform> poseChanged;
    /// <summary>
    /// Bit b of entry a is set while layers a and b pair; both directions are kept equal.
    /// </summary>
    private readonly int[] pairingLayers = CreatePairingLayers();
    /// <summary>
    /// Scratch space passed by reference to grid queries. The used part is cleared afterwards so
    /// that it does not keep colliders alive.
    /// </summary>
    private Collider[] candidates = new Collider[256];
    /// <summary>
    /// Incremented before use, so the first id is 1 and 0 stays free to mean unregistered.
    /// </summary>
    private int nextId;
    private int stepNumber;

    public PhysicsWorld()
    {
        poseChanged = OnPoseChanged;
        solver = new BodySolver(grid, contacts);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            // Written as a negated comparison so that NaN is refused too.
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a positive number.");
            }

            // Brings bounds up to date, then takes every collider out before the size changes,
            // because cell coordinates mean something only for the size they were computed with.
            Sync();
            foreach (var c in registered)
            {
                grid.Remove(c);
            }

            grid.SetCellSize(value);
            foreach (var c in registered)
            {
                grid.Insert(c);
            }
        }
    }

    /// <summary>Stops or resumes trigger pairs between colliders on the two layers (they may be the same).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (ignore)
        {
            // Both entries change together: ignoring 3 and 5 clears bit 5 of entry 3 and bit 3 of
            // entry 5. With a equal to b the same bit is cleared twice, harmlessly.
            pairingLayers[a] &= ~(1 << b);
            pairingLayers[b] &= ~(1 << a);
        }
        else
        {
            pairingLayers[a] |= 1 << b;
            pairingLayers[b] |= 1 << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (pairingLayers[a] & (1 << b)) == 0;
    }

    /// <summary>Re-files the colliders of an object whose layer changed.</summary>
    public void LayerChanged(SceneObject obj) => OnPoseChanged(obj.Transform);

    /// <summary>Trigger pairs currently overlapping, for tests and tools.</summary>
    internal int TriggerPairCount => triggers.Count;

    /// <summary>Colliders taking part now, for tests and tools.</summary>
    internal int ColliderCount => registered.Count;

    public void Register(Collider c)
    {
        if (c.Registered)
        {
            return;
        }

        c.Id = ++nextId;
        c.RegistryIndex = registered.Count;
        registered.Add(c);
        // Colliders on one object share this hook, so Unregister clears it only when the last of
        // them leaves.
        c.Transform.PoseChanged = poseChanged;
        Attach(c, FindBody(c));
        // The grid files by bounds, so the shape must be computed before the insert.
        c.RefreshShape();
        grid.Insert(c);
    }

    public void Unregister(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }

        grid.Remove(c);
        Attach(c, null);
        var last = registered[^1];
        registered[c.RegistryIndex] = last;
        last.RegistryIndex = c.RegistryIndex;
        registered.RemoveAt(registered.Count - 1);
        // Must follow the swap: when c is itself the last entry, the swap writes its old index
        // back. A queued c may remain in the dirty list, where Sync skips it.
        c.RegistryIndex = -1;
        c.Id = 0;
        if (!HasRegisteredCollider(c.SceneObject))
        {
            c.Transform.PoseChanged = null;
        }
    }

    /// <summary>Marks a collider for re-reading its pose, shape and body before the next use.</summary>
    public void Queue(Collider c)
    {
        if (!c.DirtyQueued)
        {
            c.DirtyQueued = true;
            dirty.Add(c);
        }
    }

    /// <summary>
    /// Expects a body that is not in the list yet; there is no check for a second add.
    /// </summary>
    public void AddBody(RigidBody body)
    {
        body.WorldIndex = bodies.Count;
        bodies.Add(body);
        QueueTree(body.Transform); // colliders below may now ride on it
    }

    public void RemoveBody(RigidBody body)
    {
        if (body.WorldIndex < 0)
        {
            return;
        }

        var last = bodies[^1];
        bodies[body.WorldIndex] = last;
        last.WorldIndex = body.WorldIndex;
        bodies.RemoveAt(bodies.Count - 1);
        body.WorldIndex = -1;
        // No later step will carry out the move once the body is gone, so it is applied at once.
        if (body.HasPendingMove)
        {
            body.HasPendingMove = false;
            body.Transform.Position = body.PendingMove;
        }

        // Sets Body directly rather than through Attach, which would search and shrink this list
        // for each collider; the list is emptied in one go below.
        for (var i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var c = body.Colliders[i];
            c.Body = null;
            Queue(c); // may ride on a body further up
        }

        body.Colliders.Clear();
    }

    /// <summary>
    /// The order matters. Moving and solving can both shift bodies, so Sync follows each: the
    /// solver needs fresh bounds, and so does the trigger search. Reports go out last, when the
    /// lists of bodies and colliders are no longer being walked; pose and shape changes made by
    /// handlers wait in the queue for the next Sync.
    /// </summary>
    public void Step(float dt)
    {
        stepNumber++;
        triggers.SweepLeft();
        BodySolver.Move(bodies, Gravity, dt);
        Sync();
        solver.Solve(bodies);
        Sync();
        FindTriggerPairs();
        triggers.Dispatch(stepNumber);
        contacts.Dispatch();
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        // A zero direction leads nowhere, and the negated comparison rejects a NaN range as well
        // as a negative one. A range of 0 is allowed.
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f))
        {
            hit = default;
            return false;
        }

        Sync();
        return GridRay.Cast(grid, ray.Origin, ray.Direction, maxDistance, layerMask, out hit);
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask)
    {
        results.Clear();
        Sync();
        // A sphere is a round shape whose two ends coincide. A negative radius becomes 0, which
        // asks for colliders touching the point.
        var sphere = WorldShape.Round(center, center, MathF.Max(0f, radius));
        var bounds = sphere.Bounds();
        var n = grid.Query(bounds, ref candidates);
        for (var i = 0; i < n; i++)
        {
            var c = candidates[i];
            // The grid only narrows by cell, so layer and bounds are checked first, and the exact
            // test runs on what is left.
            if ((layerMask & (1 << c.SceneObject.Layer)) != 0 && bounds.Overlaps(c.Bounds) &&
                Narrowphase.Overlaps(sphere, c.Shape))
            {
                results.Add(c);
            }
        }

        Array.Clear(candidates, 0, n);
        return results.Count;
    }

    /// <summary>
    /// Searches only from colliders attached to bodies, so two static colliders never form a pair.
    /// </summary>
    private void FindTriggerPairs()
    {
        for (var bi = 0; bi < bodies.Count; bi++)
        {
            var body = bodies[bi];
            for (var ci = 0; ci < body.Colliders.Count; ci++)
            {
                FindPairsOf(body, body.Colliders[ci]);
            }
        }
    }

    private void FindPairsOf(RigidBody body, Collider c)
    {
        // The grid keeps each layer apart, so layers that do not pair with this one are never walked.
        var layers = pairingLayers[c.SceneObject.Layer & 31];
        if (layers == 0)
        {
            return;
        }

        var n = grid.Query(c.Bounds, layers, ref candidates);
        for (var i = 0; i < n; i++)
        {
            // With ids 4 and 9 on two bodies, the search from 4 records the pair and the one from
            // 9 skips it. A static collider does not search, so its id is ignored. Colliders on
            // the same body and pairs of two solids are skipped.
            var o = candidates[i];

            // Two colliders on bodies both look; the one with the lower id keeps the pair.
            if (o == c || o.Body == body || (!c.IsTrigger && !o.IsTrigger) || (o.Body != null && o.Id < c.Id) ||
                (layers & (1 << o.SceneObject.Layer)) == 0 ||
                !c.Bounds.Overlaps(o.Bounds) || !Narrowphase.Overlaps(c.Shape, o.Shape))
            {
                continue;
            }

            triggers.Touch(c, o, stepNumber);
        }

        Array.Clear(candidates, 0, n);
    }

    /// <summary>Re-reads the colliders that moved or changed since they were last read.</summary>
    private void Sync()
    {
        for (var i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            // Cleared before the refresh, so a change made meanwhile queues the collider again and
            // this same loop reaches it, as Count is read anew each round.
            c.DirtyQueued = false;
            if (!c.Registered)
            {
                continue;
            }

            Attach(c, FindBody(c));
            c.RefreshShape();
            grid.Update(c);
        }

        dirty.Clear();
    }

    /// <summary>
    /// Keeps a collider's Body and that body's Colliders list in agreement; null detaches.
    /// </summary>
    private static void Attach(Collider c, RigidBody? body)
    {
        if (c.Body == body)
        {
            return;
        }

        c.Body?.Colliders.Remove(c);
        c.Body = body;
        body?.Colliders.Add(c);
    }

    private static int[] CreatePairingLayers()
    {
        var layers = new int[32];
        Array.Fill(layers, ~0);
        return layers;
    }

    private static void CheckLayer(int layer, string name)
    {
        // The cast turns negative numbers into huge ones, so one comparison covers both ends.
        // Without the check, 1 << 32 would wrap round to layer 0, since int shifts use only the
        // low five bits.
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
        }
    }

    /// <summary>
    /// Climbs from the collider's own object towards the root and takes the first live body, so a
    /// nearer body wins over one further up. Null makes the collider static.
    /// </summary>
    private static RigidBody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody { Live: true } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Unregister calls this after resetting the leaving collider's index, so that one no longer
    /// counts.
    /// </summary>
    private static bool HasRegisteredCollider(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Registered: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Only queues, so many moves between two uses cost one refresh. It covers the colliders on
    /// this object and not those on its children.
    /// </summary>
    private void OnPoseChanged(Transform t)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Registered: true } c)
            {
                Queue(c);
            }
        }
    }

    /// <summary>
    /// Goes through the whole subtree, since a new body can take over colliders at any depth;
    /// FindBody still leaves those under a nearer live body where they are.
    /// </summary>
    private void QueueTree(Transform t)
    {
        OnPoseChanged(t);
        for (var i = 0; i < t.ChildCount; i++)
        {
            QueueTree(t.GetChild(i));
        }
    }
}
