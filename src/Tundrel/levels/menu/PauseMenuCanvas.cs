/*
 * Builds the pause menu's objects once and wires them together; opening, focus and input are then
 * handled by PauseMenu, which Build returns. Build lays out the canvas, the screen and the card,
 * puts each page on the card, and hands the lines delegates that read and write the live settings,
 * so no setting is stored here. The line builders (Button, Toggle, Slider, Quality) go through
 * Line, which stacks each new line under those already on its page. The order of calls therefore
 * sets the order on screen, while a page's items array holds the lines for the menu to work with.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.UITemplate;
using VantorLibrary.Audio;
using static VantorGames.Tundrel.Levels.ScreenWidgets;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The pause menu, on a canvas of its own over everything: "Paused" with Resume, the three volumes and
/// mute, fullscreen, V-sync, the render quality, the controls, resetting progress (asked twice) and Quit. Build it after the
/// sound and the screens.
/// </summary>
public static class PauseMenuCanvas
{
    public const string Name = "Menu";
    /// <summary>
    /// These captions also name their lines' scene objects, because Line passes the caption to
    /// Place.
    /// </summary>
    public const string Resume = "Resume";
    public const string ResetProgress = "Reset progress";
    public const string StartOver = "Yes, start over";
    public const string Quit = "Quit";
    public const string RenderQualityCaption = "Render quality";
    private const string RenderQualityWaits = RenderQualityCaption + " (from the next start)";
    public const string PauseButtonName = "Pause Button";

    /// <summary>Canvas units across the pause button in the top-right corner; what sits beside it keeps this far off.</summary>
    public const float PauseButtonSize = 84f;

    /// <summary>
    /// The card and its lines in canvas units. A 760 line leaves 50 on either side of the 860 card,
    /// and a pitch of 62 under a 54 line leaves a gap of 8. Top clears the title, which starts at
    /// 18 and is 90 high, so ends at 108.
    /// </summary>
    internal const float Width = 860f;
    internal const float Height = 850f;
    internal const float RowWidth = 760f;
    internal const float RowHeight = 54f;
    internal const float Pitch = 62f;
    internal const float Top = 118f;

    public static PauseMenu Build(Scene scene)
    {
        // Looks only at components on the scene's root objects, and only once. If none is found,
        // the volume sliders read 0 and Mute reads off, and their writes do nothing.
        var volumes = scene.Roots.Select(static r => r.GetComponent<AudioVolumes>()).FirstOrDefault(static v => v != null);
        var canvas = new SceneObject(Name + " Canvas");
        canvas.SetActive(false); // wired before the pages wake
        canvas.AddComponent<Canvas>().SortOrder = CanvasOrder.Menu;
        var screenRect = Fill(Name, canvas.Transform);
        var screen = screenRect.SceneObject.AddComponent<MenuUIScreen>();
        var content = Fill(Name + " Panel", screenRect.Transform);
        content.SceneObject.AddComponent<UIGroup>();
        Panel(Fill("Backdrop", content.Transform), new Vector4(0.03f, 0.08f, 0.17f, 0.55f), 0f).RaycastTarget = true;
        var card = Place("Card", content.Transform, new Vector2(0.5f, 0.5f), new Vector2(Width, Height), Vector2.Zero);
        CoverPanel(card, UIColors.ScreenPanel, 48f);
        screen.m_Animation = ScreensCanvas.Animate(content, new Vector2(0f, 40f), 0.94f, 0.25f, Ease.OutCubic, card);

        var menu = screenRect.SceneObject.AddComponent<PauseMenu>();
        menu.screen = screen;
        menu.menuAction = GameActions.Menu;
        menu.backAction = GameActions.Back;
        menu.confirmAction = GameActions.Confirm;
        menu.moveAction = GameActions.Move;

        var main = Page(card, "Main Page", "Paused", out var mainRows);
        var controls = ControlsPage.Build(card, menu);
        // Empty until a reset fails; the second confirmation writes the reason here and then
        // returns to this page.
        var note = Label(Place("Note", main.Transform, new Vector2(0.5f, 1f), new Vector2(RowWidth, 40f), new Vector2(0f, -26f)), "", 24f, ScreenColors.Subtle);
        // Declared ahead of its value because the first confirmation's action captures the
        // variable. The action reads it only when pressed, and by then the second page has been
        // assigned.
        MenuPage? confirmAgain = null;
        var confirmReset = Confirmation(card, menu, "Reset progress?",
            "Your lakes, gold, fish, tools and employees start over, on Level 1. Your settings stay as they are.",
            ResetProgress, () => menu.Show(confirmAgain!));
        confirmAgain = Confirmation(card, menu, "Really start over?",
            "The old game is kept aside in your data folder, but this game will not bring it back.",
            StartOver, () =>
            {
                // Run returns null only on failure, with the problem set; on success it returns
                // the backup folder, which just clears the note. The main page then comes back
                // with its focus where the player left it.
                note.Text = ProgressReset.Run(out var problem) == null ? $"Not reset: {problem}." : "";
                menu.Show(main, fromTheTop: false);
            });

        // The calls run from top to bottom, and each takes the next free row. The eleventh line
        // starts at 118 + 10 * 62 = 738 and ends at 792, inside the 850 card; a twelfth would end
        // at 854, past its edge. Fullscreen can ignore the value it is given, because MenuToggle
        // only ever writes the opposite of what it has just read.
        main.items =
        [
            Button(mainRows, Resume, menu.Close),
            Slider(mainRows, "Master volume", () => volumes?.Master ?? 0, v => volumes?.SetMaster(v)),
            Slider(mainRows, "Music", () => volumes?.Music ?? 0, v => volumes?.SetMusic(v)),
            Slider(mainRows, "Effects", () => volumes?.Effects ?? 0, v => volumes?.SetEffects(v)),
            Toggle(mainRows, "Mute", () => volumes?.Muted ?? false, on => volumes?.SetMuted(on)),
            Toggle(mainRows, "Fullscreen", static () => App.IsFullscreen, static _ => App.ToggleFullscreen()),
            Toggle(mainRows, "V-sync", static () => VideoSettings.VSync, VideoSettings.SetVSync),
            Quality(mainRows),
            Button(mainRows, "Controls", () => menu.Show(controls)),
            Button(mainRows, ResetProgress, () => menu.Show(confirmReset)),
            Button(mainRows, Quit, App.Quit),
        ];
        // PauseMenu.Show hides only the page it showed before, and on the first opening there is
        // none. A page left visible here would therefore show through behind the main one, so a
        // new page must join this list.
        foreach (var page in (MenuPage[])[main, controls, confirmReset, confirmAgain])
        {
            page.Hide();
        }

        // PauseMenu.Open does nothing while main is null, and Back compares against it to tell a
        // lower page from the first.
        menu.main = main;
        PauseButton(canvas.Transform, menu);
        canvas.SetActive(true);
        return menu;
    }

    /// <summary>Round, in the top-right corner, on every screen: the pointer's way into the menu, and out again.</summary>
    private static void PauseButton(Transform canvas, PauseMenu menu)
    {
        var rect = Place(PauseButtonName, canvas, new Vector2(1f, 0f), new Vector2(PauseButtonSize, PauseButtonSize), new Vector2(-28f, 28f));
        var face = rect.SceneObject.AddComponent<UIImage>();
        face.Color = UIColors.ScreenPanel;
        face.CornerRadius = PauseButtonSize * 0.5f;
        rect.SceneObject.AddComponent<UICover>();
        // Two bars 12 wide, centred 11 to either side of the middle, which leaves a gap of 10
        // between them.
        foreach (var x in (ReadOnlySpan<float>)[-11f, 11f])
        {
            Panel(Place("Bar", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(12f, 36f), new Vector2(x, 0f)), UIColors.Text, 4f);
        }

        var button = rect.SceneObject.AddComponent<UIButton>();
        button.OnClick.Add(UISounds.Click);
        // Asks for the state at each click, since the menu action or Resume may have opened or
        // closed the menu in the meantime.
        button.OnClick.Add(() =>
        {
            if (menu.IsOpen)
            {
                menu.Close();
            }
            else
            {
                menu.Open();
            }
        });
    }

    /// <summary>A page over the whole card with its title; its lines go in <paramref name="rows"/>.</summary>
    internal static MenuPage Page(UIRect card, string name, string title, out UIRect rows)
    {
        var rect = Fill(name, card.Transform);
        Label(Place("Title", rect.Transform, new Vector2(0.5f, 0f), new Vector2(RowWidth, 90f), new Vector2(0f, 18f)), title, 64f, ScreenColors.Title);
        // The lines are children of the page's own object. The title and other text there carry no
        // MenuItem, so Line does not count them as rows.
        rows = rect;
        return rect.SceneObject.AddComponent<MenuPage>();
    }

    /// <summary>
    /// Line sets every caption at the left; a button then moves its own to the middle. Anchor,
    /// pivot and offset all have to change, or the caption would sit off centre.
    /// </summary>
    internal static MenuButton Button(UIRect page, string caption, Action press)
    {
        var button = Line<MenuButton>(page, caption);
        button.label!.HorizontalAlign = UIHorizontalAlign.Center;
        var text = button.label.GetComponent<UIRect>()!;
        text.SetAnchor(new Vector2(0.5f, 0.5f));
        text.Pivot = new Vector2(0.5f, 0.5f);
        text.AnchoredPosition = Vector2.Zero;
        button.OnPress.Add(press);
        return button;
    }

    private static MenuToggle Toggle(UIRect page, string caption, Func<bool> read, Action<bool> write)
    {
        var toggle = Line<MenuToggle>(page, caption);
        var pill = Place("Pill", toggle.Transform, new Vector2(1f, 0.5f), new Vector2(140f, RowHeight - 12f), new Vector2(-12f, 0f));
        toggle.pill = Panel(pill, MenuItem.Colour, (RowHeight - 12f) * 0.5f);
        // Left blank because MenuToggle fills it in: its last shown state starts as null, so the
        // first Refresh writes the text and pill colour whether the value is on or off.
        toggle.state = Label(Fill("State", pill.Transform), "", 28f, UIColors.Text);
        toggle.read = read;
        toggle.write = write;
        return toggle;
    }

    /// <summary>High or low, as the window opens: a change waits for the next start, and the line says so.</summary>
    private static MenuToggle Quality(UIRect page)
    {
        var quality = Toggle(page, RenderQualityCaption, static () => VideoSettings.HighQuality, VideoSettings.SetHighQuality);
        quality.onText = "High";
        quality.offText = "Low";
        // Worked out again on every Refresh, before the check for an unchanged value, so the
        // caption can change even when High or Low does not.
        quality.caption = static () => VideoSettings.QualityWaits ? RenderQualityWaits : RenderQualityCaption;
        return quality;
    }

    /// <summary>
    /// From the line's right edge, the value takes 14 to 110 and the track 120 to 420, so the two
    /// never touch. The fill starts with no width and MenuSlider.Refresh sizes it from the track:
    /// 40 percent of 300 is 120.
    /// </summary>
    private static MenuSlider Slider(UIRect page, string caption, Func<int> read, Action<int> write)
    {
        var slider = Line<MenuSlider>(page, caption);
        var track = Place("Track", slider.Transform, new Vector2(1f, 0.5f), new Vector2(300f, 14f), new Vector2(-120f, 0f));
        Panel(track, new Vector4(0.03f, 0.08f, 0.17f, 0.8f), 7f);
        var fill = Place("Fill", track.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 14f), Vector2.Zero);
        Panel(fill, UIColors.CoinFace, 7f);
        slider.track = track;
        slider.fill = fill;
        slider.value = Label(Place("Value", slider.Transform, new Vector2(1f, 0.5f), new Vector2(96f, RowHeight), new Vector2(-14f, 0f)), "", 28f, UIColors.Text);
        slider.value.HorizontalAlign = UIHorizontalAlign.Right;
        slider.read = read;
        slider.write = write;
        return slider;
    }

    /// <summary>A line of the page, the next one down: its face catches the pointer, its caption sits at the left.</summary>
    internal static T Line<T>(UIRect page, string caption) where T : MenuItem, new()
    {
        // Counts the lines already on the page before this one gets its component, so the first
        // has index 0 and sits at 118, the second at 180. Lines are placed once; removing one
        // later would not close the gap.
        var index = page.Transform.Children.Count(static c => c.SceneObject.GetComponent<MenuItem>() != null);
        var rect = Place(caption, page.Transform, new Vector2(0.5f, 0f), new Vector2(RowWidth, RowHeight), new Vector2(0f, Top + index * Pitch));
        var face = Panel(rect, MenuItem.Colour, RowHeight * 0.5f);
        face.RaycastTarget = true;
        var item = rect.SceneObject.AddComponent<T>();
        item.face = face;
        var text = Place("Caption", rect.Transform, new Vector2(0f, 0.5f), new Vector2(RowWidth - 60f, RowHeight), new Vector2(30f, 0f));
        item.label = Label(text, caption, 30f, UIColors.Text);
        item.label.HorizontalAlign = UIHorizontalAlign.Left;
        return item;
    }

    /// <summary>A page asking once more before an action that cannot be taken back: "Keep playing", focused first, or <paramref name="yes"/>.</summary>
    private static MenuPage Confirmation(UIRect card, PauseMenu menu, string title, string text, string yes, Action go)
    {
        var page = Page(card, title, title, out var rows);
        var body = Label(Place("Text", rows.Transform, new Vector2(0.5f, 0f), new Vector2(RowWidth - 40f, 200f), new Vector2(0f, Top)), text, 32f, ScreenColors.Subtle);
        body.Wrap = true;
        // Back leads to the main page from either confirmation, as neither is the first page.
        var stay = Button(rows, "Keep playing", menu.Back);
        var yesButton = Button(rows, yes, go);
        foreach (var line in (MenuItem[])[stay, yesButton])
        {
            // Moves both lines down 248, from 118 and 180 to 366 and 428, to clear the text, which
            // runs from 118 to 318. A longer text needs a larger shift.
            line.GetComponent<UIRect>()!.AnchoredPosition += new Vector2(0f, 4f * Pitch);
        }

        // The harmless choice stays first: the page opens with its first line focused, so a second
        // press of confirm keeps the game instead of resetting it.
        page.items = [stay, yesButton];
        return page;
    }
}
