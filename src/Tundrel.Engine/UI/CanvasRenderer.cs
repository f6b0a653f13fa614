namespace Tundrel.Engine;

/// <summary>
/// Draws every active canvas of the current run, back to front: canvases by sort order, and
/// within a canvas each element before its children, children in order. The top elements of a
/// canvas that hides under covers fade where a cover of a higher canvas lies over them.
/// </summary>
public static class CanvasRenderer
{
    private const float Invisible = 0.001f;

    public static void DrawAll(IUIPainter painter)
    {
        if (!Runtime.HasCurrent)
        {
            return;
        }

        painter.Begin(Runtime.Current.ScreenSize);
        try
        {
            UICover.Measure();
            foreach (var canvas in Canvas.InDrawOrder())
            {
                canvas.Refresh();
                DrawNode(canvas.Transform, painter, UIDrawState.Root);
            }
        }
        finally
        {
            painter.End();
        }
    }

    /// <param name="coveredOn">The canvas that hides under covers, when this element is at its top.</param>
    private static void DrawNode(Transform t, IUIPainter painter, UIDrawState state, Canvas? coveredOn = null)
    {
        var components = t.SceneObject.Components;
        UIRect? rect = null;
        UIButton? button = null;
        Canvas? hidesChildren = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIRect r:
                    rect ??= r;
                    break;
                case Canvas { HidesUnderCovers: true } c:
                    hidesChildren = c;
                    break;
                case UIGroup g when g.IsActiveAndEnabled:
                    state = state.WithOpacity(g.Opacity);
                    break;
                case UIButton b when b.IsActiveAndEnabled:
                    button ??= b;
                    break;
            }
        }

        if (state.Opacity <= Invisible)
        {
            return;
        }

        var screen = default(ScreenRect);
        if (rect != null)
        {
            rect.Sync();
            screen = rect.ComputeScreenRect();
            if (button != null && button.VisualScale != 1f)
            {
                state = state.ScaledAbout(screen.Center, button.VisualScale);
            }

            if (coveredOn != null)
            {
                state = state.WithOpacity(1f - UICover.Over(state.Apply(screen), coveredOn.SortOrder));
                if (state.Opacity <= Invisible)
                {
                    return;
                }
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IUIDrawable drawable && components[i].IsActiveAndEnabled)
            {
                drawable.Draw(painter, state);
            }
        }

        var clip = rect is { ClipChildren: true };
        if (clip)
        {
            painter.PushClip(state.Apply(screen));
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<Canvas>() == null)
            {
                DrawNode(child, painter, state, hidesChildren);
            }
        }

        if (clip)
        {
            painter.PopClip();
        }
    }
}
