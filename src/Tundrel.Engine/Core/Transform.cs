using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent.
/// The world is left-handed: +X right, +Y up, +Z forward.
/// World values are cached and recomputed only after a change up the parent chain.
/// </summary>
public sealed class Transform : ISlotted
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly SlotList<Transform> children = new();

    private bool worldDirty = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;

    /// <summary>
    /// Called when the world pose goes stale after having been read, so the physics world
    /// re-reads only the colliders that moved.
    /// </summary>
    internal Action<Transform>? PoseChanged;

    /// <summary>Part of a UI layout: its changes can change what the pointer hits.</summary>
    internal bool InLayout;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Index among its parent's children while it has a parent.</summary>
    int ISlotted.Slot { get; set; } = -1;
    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { UpdateWorld(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return worldRotation; }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>Scale in world space, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { UpdateWorld(); return localToWorld; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees)
    {
        LocalRotation = localRotation * MathUtil.Euler(eulerDegrees);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents, keeping the world pose when asked to (the usual case).</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent)
        {
            return;
        }

        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var wasActive = SceneObject.ActiveInHierarchy;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        SceneObject.OnParentChanged();

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
        }
        else
        {
            MarkDirty();
        }

        SceneObject.RefreshActivation(wasActive);
    }

    internal void RemoveChild(Transform child) => children.Remove(child);

    /// <summary>Forgets the parent a destroyed root was taken from, which no longer lists it.</summary>
    internal void Detach()
    {
        parent = null;
        MarkDirty();
    }

    /// <summary>
    /// Copies the children as they are now onto the end of <paramref name="scratch"/>, for walks whose
    /// hooks may re-parent them; returns where they start. The caller pops them off when done, so
    /// nested walks share one buffer and waking or destroying allocates nothing.
    /// </summary>
    internal int PushChildren(ref Transform[] scratch, ref int top)
    {
        var start = top;
        var count = children.Count;
        if (start + count > scratch.Length)
        {
            Array.Resize(ref scratch, Math.Max(16, (start + count) * 2));
        }

        for (var i = 0; i < count; i++)
        {
            scratch[start + i] = children[i];
        }

        top = start + count;
        return start;
    }

    private void MarkDirty()
    {
        if (InLayout)
        {
            UILayout.Changed();
        }

        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        PoseChanged?.Invoke(this);
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void UpdateWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                    Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        worldDirty = false;
    }
}
