using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Pointer events for the canvases, worked out once per tick by whichever UI component asks
/// first: finds the topmost element under the pointer, sends a press to the element it lands on
/// and the release to that same element, and a click when the release lands on it too. The
/// canvases are walked only when there is a pointer and it, a button or the layout changed.
/// </summary>
internal static class UIEvents
{
    private const float Invisible = 0.001f;
    private const int Primary = 0;

    private static int processedTick = -1;
    private static SceneObject? pressed;
    private static SceneObject? hovered;
    private static SceneObject? lastTop;
    private static Vector2 pressPosition;
    private static Vector2 lastPoint;
    private static int lastLayout = -1;

    static UIEvents() => RunReset.Register(Reset);

    public static bool PointerOverUI { get; private set; }
    public static bool PressedThisTickOnUI { get; private set; }
    /// <summary>
    /// Stays true from press to release even when the element hit has no handler, so a plain panel
    /// still claims the press.
    /// </summary>
    public static bool PressOnUI { get; private set; }

    public static void EnsureProcessed()
    {
        var runtime = Runtime.Current;
        if (runtime.TicksBegun == processedTick)
        {
            return;
        }

        // Marked before the work, so a handler that asks for UI state during Process returns at
        // once instead of dispatching the event again.
        processedTick = runtime.TicksBegun;
        Process(runtime.Input);
    }

    /// <summary>The element was pressed and the pointer is still over it.</summary>
    public static bool IsOverPressed(SceneObject element) => pressed == element && hovered == element;

    /// <summary>The topmost element under a screen point that catches the pointer, if any.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        SceneObject? top = null;
        foreach (var canvas in Canvas.InDrawOrder())
        {
            canvas.Refresh();
            HitNode(canvas.Transform, point, 1f, ref top);
        }

        return top;
    }

    private static void Process(InputState input)
    {
        PressedThisTickOnUI = false;
        if (!input.HasPointer)
        {
            return; // nothing points, so nothing is hovered or pressed
        }

        var point = input.PointerPosition;
        var top = Hit(input, point);
        PointerOverUI = top != null;
        hovered = top == null ? null : FindReceiver(top);

        if (input.GetPointerDown(Primary))
        {
            PressedThisTickOnUI = top != null;
            PressOnUI = top != null;
            pressed = hovered;
            pressPosition = point;
            if (pressed != null)
            {
                Send(pressed, new PointerEventData(pressed, point, point, Primary), SendDown);
            }
        }
        else if (!input.GetPointer(Primary) && PressOnUI)
        {
            var target = pressed;
            pressed = null;
            PressOnUI = false;
            if (target.IsAlive())
            {
                var data = new PointerEventData(target!, point, pressPosition, Primary);
                Send(target!, data, SendUp);
                if (hovered == target)
                {
                    Send(target!, data, SendClick);
                }
            }
        }
    }

    /// <summary>The last hit while nothing it depends on changed; presses and releases always look again.</summary>
    private static SceneObject? Hit(InputState input, Vector2 point)
    {
        foreach (var canvas in Canvas.InDrawOrder())
        {
            canvas.Refresh(); // a resized screen rescales the canvas, which counts as a layout change
        }

        var edge = input.GetPointerDown(Primary) || input.GetPointerUp(Primary);
        if (!edge && point == lastPoint && UILayout.Version == lastLayout)
        {
            return lastTop;
        }

        lastTop = HitTest(point);
        lastPoint = point;
        lastLayout = UILayout.Version; // after the walk: laying out its rectangles is no change
        return lastTop;
    }

    /// <summary>
    /// Walks depth first and overwrites top at each hit, so the last element visited wins: children
    /// over their parent, later siblings over earlier ones.
    /// </summary>
    private static void HitNode(Transform t, Vector2 point, float opacity, ref SceneObject? top)
    {
        var obj = t.SceneObject;
        var components = obj.Components;
        UIRect? rect = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIRect r:
                    rect ??= r;
                    break;
                case UIGroup g when g.IsActiveAndEnabled:
                    opacity *= g.Opacity;
                    break;
            }
        }

        // Group opacities multiply down the tree: 0.02 inside 0.04 gives 0.0008, under the limit,
        // so the whole branch is skipped.
        if (opacity <= Invisible)
        {
            return;
        }

        var screen = default(ScreenRect);
        if (rect != null)
        {
            rect.Sync();
            screen = rect.ComputeScreenRect();
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UIVisual { RaycastTarget: true, IsActiveAndEnabled: true } v &&
                    v.Opacity > Invisible && v.Hits(screen, point))
                {
                    top = obj;
                }
            }

            // Only the descendants are cut off here; a hit on this element itself stands.
            if (rect.ClipChildren && !screen.Contains(point))
            {
                return;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<Canvas>() == null)
            {
                HitNode(child, point, opacity, ref top);
            }
        }
    }

    /// <summary>The element itself, or the nearest ancestor, that has a live pointer handler.</summary>
    private static SceneObject? FindReceiver(SceneObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler &&
                    components[i].IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Each enabled component gets the event, and the delegate's cast ignores those without the
    /// matching interface. An exception is logged, so the remaining components still get their
    /// call.
    /// </summary>
    private static void Send(SceneObject target, PointerEventData data, Action<Component, PointerEventData> send)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                send(c, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, target);
            }
        }
    }

    private static readonly Action<Component, PointerEventData> SendDown = static (c, d) => (c as IPointerDownHandler)?.OnPointerDown(d);
    private static readonly Action<Component, PointerEventData> SendUp = static (c, d) => (c as IPointerUpHandler)?.OnPointerUp(d);
    private static readonly Action<Component, PointerEventData> SendClick = static (c, d) => (c as IPointerClickHandler)?.OnPointerClick(d);

    private static void Reset()
    {
        processedTick = -1;
        pressed = null;
        hovered = null;
        lastTop = null;
        lastPoint = default;
        lastLayout = -1;
        PointerOverUI = false;
        PressedThisTickOnUI = false;
        PressOnUI = false;
    }
}
