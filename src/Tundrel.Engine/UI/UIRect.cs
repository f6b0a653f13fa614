using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// The rectangle of a UI element, in canvas units relative to its parent's rectangle (the parent's
/// <see cref="UIRect"/> or <see cref="Canvas"/>). Coordinates run right and down: anchor (0, 0) is
/// the parent's top-left corner and (1, 1) its bottom-right; the pivot is the point of this
/// rectangle that sits at <see cref="AnchoredPosition"/> from the anchor point, and the point the
/// element scales around. The transform is the element's position: the rectangle keeps its
/// transform's local position in step with the anchors when the parent resizes, and takes on any
/// move made to the transform directly (by a tween, a reparent or <c>Transform.Position</c>).
/// Scale comes from the transform's local scale.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private bool placed;
    private bool positionSet;
    private Vector2 lastReference;
    private Vector2 lastLocal;
    private bool clipChildren;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Sets both anchors to one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        BeforeChange();
        UILayout.Set(ref anchorMin, anchor);
        UILayout.Set(ref anchorMax, anchor);
        Place();
    }

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            BeforeChange();
            anchoredPosition = value;
            positionSet = true;
            Place();
        }
    }

    /// <summary>How much larger than the span between the anchors the rectangle is.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => UILayout.Set(ref sizeDelta, value);
    }

    /// <summary>The rectangle's size in canvas units (before the transform's scale).</summary>
    public Vector2 Size
    {
        get => AnchorSpan() + sizeDelta;
        set => SizeDelta = value - AnchorSpan();
    }

    /// <summary>Children are drawn and hit only inside this rectangle.</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set => UILayout.Set(ref clipChildren, value);
    }

    internal override bool IsLayout => true;

    /// <summary>The rectangle on screen, in pixels, with the transform's scale (rotation is ignored).</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            FindCanvas()?.Refresh();
            Sync();
            return ComputeScreenRect();
        }
    }

    /// <summary>The canvas this element belongs to, if any.</summary>
    public Canvas? Canvas => FindCanvas();

    /// <summary>Makes a new element under the given parent, placed at its anchors.</summary>
    public static UIRect Create(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        return obj.AddComponent<UIRect>();
    }

    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>
    /// Brings the transform in line with the anchors: takes on direct moves of the transform and
    /// follows the anchor point when the parent's rectangle changed.
    /// </summary>
    internal void Sync()
    {
        var reference = AnchorReference();
        var lp = Transform.LocalPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (!placed)
        {
            // First layout: a transform placed before the rectangle existed (an instance made at a
            // screen point) keeps its place unless the anchored position was set.
            if (!positionSet && local != Vector2.Zero)
            {
                anchoredPosition = local - reference;
            }

            placed = true;
            Write(reference);
            return;
        }

        if (local != lastLocal)
        {
            anchoredPosition = local - lastReference;
        }

        if (local != lastLocal || reference != lastReference)
        {
            Write(reference);
        }
    }

    /// <summary>Screen rectangle from the current transform; call after <see cref="Sync"/>.</summary>
    internal ScreenRect ComputeScreenRect()
    {
        var size = Size;
        var center = (new Vector2(0.5f) - pivot) * size;
        var screenCenter = Transform.TransformPoint(new Vector3(center, 0f));
        var scale = Transform.LossyScale;
        var pixels = new Vector2(MathF.Abs(scale.X) * size.X, MathF.Abs(scale.Y) * size.Y);
        return ScreenRect.FromCenter(new Vector2(screenCenter.X, screenCenter.Y), Vector2.Abs(pixels));
    }

    /// <summary>This rectangle in its own local space: the pivot is the origin.</summary>
    internal (Vector2 Min, Vector2 Size) LocalRect()
    {
        var size = Size;
        return (-pivot * size, size);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        BeforeChange();
        UILayout.Set(ref field, value);
        Place();
    }

    /// <summary>
    /// Takes on direct moves before a setting changes. A transform placed before the rectangle
    /// was set up waits for the first layout, which decides whether it keeps that place.
    /// </summary>
    private void BeforeChange()
    {
        var lp = Transform.LocalPosition;
        if (placed || (lp.X == 0f && lp.Y == 0f))
        {
            Sync();
        }
    }

    private void Place()
    {
        if (placed)
        {
            Write(AnchorReference());
        }
    }

    private void Write(Vector2 reference)
    {
        var p = reference + anchoredPosition;
        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(p, z);
        lastLocal = p;
        lastReference = reference;
    }

    private Vector2 AnchorSpan() => (anchorMax - anchorMin) * ParentRect().Size;

    /// <summary>The point of the parent's rectangle, in the parent's local space, that the pivot is placed from.</summary>
    private Vector2 AnchorReference()
    {
        var (min, size) = ParentRect();
        var a = anchorMin * size;
        var b = anchorMax * size;
        return min + a + (b - a) * pivot;
    }

    private (Vector2 Min, Vector2 Size) ParentRect()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent == null)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        var rect = parent.GetComponent<UIRect>();
        if (rect != null)
        {
            return rect.LocalRect();
        }

        var canvas = parent.GetComponent<Canvas>();
        return canvas != null ? (Vector2.Zero, canvas.Size) : (Vector2.Zero, Vector2.Zero);
    }

    private Canvas? FindCanvas() => Canvas.Find(Transform.Parent);
}
