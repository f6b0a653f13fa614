using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A screen-space UI root. Its elements are laid out in canvas units, scaled from a reference
/// resolution so the layout looks the same at any window size: <see cref="MatchHeight"/> 0 scales
/// by width, 1 by height, values between blend the two (logarithmically, so 0.5 treats wide and
/// tall windows alike). The canvas keeps its own transform at the screen origin with the scale
/// factor as its scale, so the world position of every element is its position in screen pixels
/// (origin top left, Y down, like <see cref="Input.PointerPosition"/>). Keep canvases at the root.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> ActiveCanvases = new();
    private static Canvas[] sorted = new Canvas[8];
    private int sortOrder;

    // The scale worked out for these inputs; the logarithms are too dear to redo on every lookup.
    private float scaleFactor;
    private Vector2 scaledScreen;
    private Vector2 scaledReference;
    private float scaledMatch = float.NaN;

    static Canvas() => RunReset.Register(() =>
    {
        ActiveCanvases.Clear();
        Array.Clear(sorted);
    });

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 matches the reference width, 1 the reference height.</summary>
    public float MatchHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in ascending order; higher ones are on top and take the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => UILayout.Set(ref sortOrder, value);
    }

    internal override bool IsLayout => true;

    /// <summary>
    /// For canvases of things pinned to the world, such as labels: each element at its top fades
    /// out where a <see cref="UICover"/> of a higher canvas lies over it, so it stays beneath.
    /// </summary>
    public bool HidesUnderCovers { get; set; }

    /// <summary>Screen pixels per canvas unit at the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            if (screen != scaledScreen || ReferenceResolution != scaledReference || MatchHeight != scaledMatch)
            {
                var reference = Vector2.Max(ReferenceResolution, Vector2.One);
                var byWidth = MathF.Log2(screen.X / reference.X);
                var byHeight = MathF.Log2(screen.Y / reference.Y);
                var blend = Math.Clamp(MatchHeight, 0f, 1f);
                scaleFactor = MathF.Pow(2f, byWidth + (byHeight - byWidth) * blend);
                scaledScreen = screen;
                scaledReference = ReferenceResolution;
                scaledMatch = MatchHeight;
            }

            return scaleFactor;
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPixels) => screenPixels / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    private static Vector2 ScreenSize => Vector2.Max(Runtime.Current.ScreenSize, Vector2.One);

    protected internal override void OnEnable()
    {
        ActiveCanvases.Add(this);
        Refresh();
    }

    protected internal override void OnDisable() => ActiveCanvases.Remove(this);

    protected internal override void OnFrame()
    {
        Refresh();
        UIEvents.EnsureProcessed();
    }

    /// <summary>The nearest canvas at or above a transform.</summary>
    internal static Canvas? Find(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas != null)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>Puts the canvas transform at the screen origin with the current scale.</summary>
    internal float Refresh()
    {
        var scale = ScaleFactor;
        var t = Transform;
        if (t.LocalPosition != Vector3.Zero)
        {
            t.LocalPosition = Vector3.Zero;
        }

        if (t.LocalRotation != Quaternion.Identity)
        {
            t.LocalRotation = Quaternion.Identity;
        }

        var wanted = new Vector3(scale, scale, 1f);
        if (t.LocalScale != wanted)
        {
            t.LocalScale = wanted;
        }

        return scale;
    }

    /// <summary>The enabled canvases in draw order, in a buffer reused between calls.</summary>
    internal static ReadOnlySpan<Canvas> InDrawOrder()
    {
        var count = ActiveCanvases.Count;
        if (sorted.Length < count)
        {
            sorted = new Canvas[Math.Max(count, sorted.Length * 2)];
        }

        // Insertion sort: stable, so canvases of equal order keep the order they were enabled in.
        for (var i = 0; i < count; i++)
        {
            var c = ActiveCanvases[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = c;
        }

        return sorted.AsSpan(0, count);
    }
}
