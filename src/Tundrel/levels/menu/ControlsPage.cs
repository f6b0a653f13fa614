/*
 * Lays out one row per action in GameActions.Map, its name beside its bindings, then a Back button
 * wired to the menu's Back. The text is read once, as Build runs; the rows are plain labels, so
 * MenuPage.Refresh doesn't reach them.
 */
using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.ScreenWidgets;

namespace VantorGames.Tundrel.Levels;

/// <summary>The menu's page of controls: every action of the game's map with what presses it, and a way back.</summary>
internal static class ControlsPage
{
    private const float LinePitch = 54f;

    public static MenuPage Build(UIRect card, PauseMenu menu)
    {
        var page = PauseMenuCanvas.Page(card, "Controls Page", "Controls", out var rows);
        var actions = GameActions.Map.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            // Row 2, for example, sits at Top - 10 + 108 = Top + 98.
            var y = PauseMenuCanvas.Top - 10f + i * LinePitch;
            var name = Label(Place(actions[i].Name, rows.Transform, new Vector2(0f, 0f), new Vector2(230f, LinePitch), new Vector2(60f, y)), actions[i].Name, 26f, ScreenColors.Title);
            name.HorizontalAlign = UIHorizontalAlign.Left;
            var bindings = Label(Place("Bindings", name.Transform, new Vector2(0f, 0.5f), new Vector2(520f, LinePitch), new Vector2(240f, 0f)), actions[i].Describe(), 22f, UIColors.Text);
            bindings.HorizontalAlign = UIHorizontalAlign.Left;
            bindings.Wrap = true;
            bindings.LineSpacing = 1f;
        }

        var back = PauseMenuCanvas.Button(rows, "Back", menu.Back);
        // Measured from the page's height, not the number of actions, so added rows don't move it.
        back.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0f, PauseMenuCanvas.Height - PauseMenuCanvas.RowHeight - 30f);
        // As the only item, Back keeps the focus: Move wraps 0 + 1 to 0.
        page.items = [back];
        return page;
    }
}
