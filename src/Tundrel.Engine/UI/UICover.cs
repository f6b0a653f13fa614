namespace Tundrel.Engine;

/// <summary>
/// Marks an element that nothing beneath it may show through: the elements at the top of a
/// canvas that hides under covers (<see cref="Canvas.HidesUnderCovers"/>) and of a lower sort
/// order fade out where this element's rectangle lies over theirs, as much as this element is
/// shown (its groups' opacity), so a half-transparent card or panel never lets them read through.
/// </summary>
public sealed class UICover : Component
{
    private static readonly List<UICover> Active = new();

    private UIRect? rect;
    private Canvas? canvas;
    private ScreenRect screen;
    private float shown;

    static UICover() => RunReset.Register(Active.Clear);

    protected internal override void OnEnable()
    {
        Active.Add(this);
        rect = GetComponent<UIRect>();
        canvas = Canvas.Find(Transform);
    }

    protected internal override void OnDisable() => Active.Remove(this);

    /// <summary>Works out where every cover lies this frame and how much of it shows; once per draw, before any canvas.</summary>
    internal static void Measure()
    {
        for (var i = 0; i < Active.Count; i++)
        {
            Active[i].MeasureSelf();
        }
    }

    /// <summary>How much of the covers above <paramref name="sortOrder"/> lies over a screen rectangle: 0 none, 1 fully shown.</summary>
    internal static float Over(ScreenRect area, int sortOrder)
    {
        var most = 0f;
        for (var i = 0; i < Active.Count; i++)
        {
            var cover = Active[i];
            if (cover.shown > most && cover.canvas != null && cover.canvas.SortOrder > sortOrder && cover.screen.Overlaps(area))
            {
                most = cover.shown;
            }
        }

        return most;
    }

    private void MeasureSelf()
    {
        shown = 0f;
        if (rect == null || canvas == null || !canvas.IsActiveAndEnabled || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        shown = 1f;
        for (var t = Transform; t != null && shown > 0f; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIGroup>() is { IsActiveAndEnabled: true } group)
            {
                shown *= group.Opacity;
            }

            if (t == canvas.Transform)
            {
                break;
            }
        }

        if (shown > 0f)
        {
            canvas.Refresh();
            SyncFromTop(rect);
            screen = rect.ComputeScreenRect();
        }
    }

    // A parent moved this frame has not written its transform yet: lay the chain out from the top.
    private static void SyncFromTop(UIRect element)
    {
        if (element.Transform.Parent?.SceneObject.GetComponent<UIRect>() is { } parent)
        {
            SyncFromTop(parent);
        }

        element.Sync();
    }
}
