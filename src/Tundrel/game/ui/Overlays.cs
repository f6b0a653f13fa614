using Tundrel.Engine;

namespace VantorGames.UITemplate;

/// <summary>
/// The overlays on screen, the one opened last on top. The top one takes the controls: the buttons,
/// keys and presses of whatever lies beneath it (the screens' cards, the title, the shops' number keys)
/// rest while it is up, and in the frame one closes, so the press that closed it reaches nothing else.
/// </summary>
public static class Overlays
{
    private static readonly List<OverlayUIScreen> open = new();
    private static int closedInFrame = -1;

    static Overlays() => RunReset.Register(static () =>
    {
        open.Clear();
        closedInFrame = -1;
    });

    /// <summary>The overlay on top, if any is open.</summary>
    public static OverlayUIScreen? Top => open.Count > 0 ? open[^1] : null;

    /// <summary>True while <paramref name="control"/> must rest: an overlay it is no part of lies on top, or one closed this frame.</summary>
    public static bool Cover(Component control)
    {
        if (closedInFrame == Clock.FrameCount)
        {
            return true;
        }

        var top = Top;
        if (top == null)
        {
            return false;
        }

        for (var t = control.Transform; t != null; t = t.Parent)
        {
            if (t == top.Transform)
            {
                return false;
            }
        }

        return true;
    }

    internal static void Opened(OverlayUIScreen screen)
    {
        open.Remove(screen);
        open.Add(screen);
    }

    internal static void Closed(OverlayUIScreen screen)
    {
        if (open.Remove(screen))
        {
            closedInFrame = Clock.FrameCount;
        }
    }
}
