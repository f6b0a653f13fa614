using Tundrel.Engine;
using VantorGames.UITemplate;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The pause menu over whatever is on screen: the menu action opens it, saving and pausing play, and
/// closes it again; back goes up a page, or closes it from the first. The keys and the stick move the
/// focus up and down and step the focused line left and right, confirm presses it; the pointer works
/// every line directly. Sits on the menu's screen object, so it is the overlay's own when that is up.
/// </summary>
public sealed class PauseMenu : Component
{
    /// <summary>How far a stick must lean to count as a direction.</summary>
    private const float Lean = 0.5f;

    public MenuUIScreen? screen;
    public MenuPage? main;
    public InputAction? menuAction;
    public InputAction? backAction;
    public InputAction? confirmAction;
    public InputAction? moveAction;

    private MenuPage? page;
    private float scaleBefore = 1f;
    private HeldDirection vertical;
    private HeldDirection horizontal;

    public bool IsOpen => screen != null && screen.IsOpen;

    /// <summary>The page on show while open.</summary>
    public MenuPage? Page => IsOpen ? page : null;

    public void Open()
    {
        if (IsOpen || screen == null || main == null)
        {
            return;
        }

        scaleBefore = Clock.TimeScale;
        Clock.TimeScale = 0f;
        Saves.Save(autosave: false);
        screen.Open();
        Show(main, fromTheTop: true);
        vertical = default;
        horizontal = default;
        Log.Info("Menu: play paused.");
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        screen!.Close();
        Clock.TimeScale = scaleBefore;
        Log.Info("Menu closed: play goes on.");
    }

    /// <summary>Puts <paramref name="next"/> on show; a page the player goes on to starts at its first line, one he comes back to where he left it.</summary>
    public void Show(MenuPage next, bool fromTheTop = true)
    {
        if (page != null && page != next)
        {
            page.Hide();
        }

        page = next;
        next.Show(fromTheTop);
    }

    /// <summary>Up a page, or out of the menu from its first page.</summary>
    public void Back()
    {
        if (page != null && page != main && main != null)
        {
            Show(main, fromTheTop: false);
        }
        else
        {
            Close();
        }
    }

    protected override void OnFrame()
    {
        if (menuAction != null && Input.GetActionDown(menuAction))
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }

            return;
        }

        if (!IsOpen || page == null || Overlays.Cover(this))
        {
            return;
        }

        if (backAction != null && Input.GetActionDown(backAction))
        {
            Back();
            return;
        }

        var lean = moveAction != null ? Input.GetActionVector(moveAction) : default;
        var seconds = Clock.UnscaledDeltaTime;
        var down = vertical.Next(lean.Y > Lean ? -1 : lean.Y < -Lean ? 1 : 0, seconds);
        var right = horizontal.Next(lean.X > Lean ? 1 : lean.X < -Lean ? -1 : 0, seconds);
        if (down != 0)
        {
            page.Move(down);
        }
        else if (right != 0)
        {
            page.Focused?.Step(right);
        }

        if (confirmAction != null && Input.GetActionDown(confirmAction))
        {
            page.Focused?.Press();
        }

        page.Refresh();
    }

    // A menu taken down with its scene (a restart) leaves no game paused behind it.
    protected override void OnDisable()
    {
        if (IsOpen)
        {
            Clock.TimeScale = scaleBefore;
        }
    }
}
