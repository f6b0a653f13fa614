/*
 * Builds the whole card in code and hands back the AwayCard that runs it. Build lays out the
 * backdrop, card, headline, rows and button under an inactive canvas, then gives the AwayCard
 * references to the parts it will change. Text and counts start empty: when AwayCard opens the
 * screen it writes the sentence, has each AwayCardRow show or hide itself, and sets the card's
 * height again through CardHeight. A press of the button runs AwayCard.Collect.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.UITemplate;
using static VantorGames.Tundrel.Levels.ScreenWidgets;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The "While you were away" card, on a canvas of its own over the screens: how long the game was
/// closed, one line per lake with hands on it and the fish they caught, and "Collect", which answers the
/// pointer and the confirm action. Build it after the screens and the counters.
/// </summary>
public static class AwayScreen
{
    public const string Name = "Away";
    public const string Collect = "Collect";

    private const float Width = 940f;
    private const float RowHeight = 76f;
    /// <summary>
    /// Leaves room for the sentence above the rows, which is placed at 134 and is 56 tall, so ends
    /// at 190.
    /// </summary>
    private const float RowsTop = 200f;
    private const float KindWidth = 170f;
    private const float KindMargin = 16f;

    public static AwayCard Build()
    {
        var canvas = new SceneObject(Name + " Canvas");
        canvas.SetActive(false); // wired before the card's parts wake
        canvas.AddComponent<Canvas>().SortOrder = CanvasOrder.Away;
        var screenRect = Fill(Name, canvas.Transform);
        var screen = screenRect.SceneObject.AddComponent<AwayUIScreen>();
        var content = Fill(Name + " Panel", screenRect.Transform);
        content.SceneObject.AddComponent<UIGroup>();
        // The backdrop takes the pointer, so a press beside the card lands on it and not on the
        // screens underneath.
        Panel(Fill("Backdrop", content.Transform), new Vector4(0.03f, 0.08f, 0.17f, 0.45f), 0f).RaycastTarget = true;

        // One row per lake layout is enough: AwayCatch lists a lake at most once, and rows left
        // over are hidden by Show(null).
        var rows = new AwayCardRow[LakeLayouts.Count];
        // Sized for every row at first; with three that is 200 + 3 * 76 + 190 = 618. AwayCard
        // shrinks it to the lakes that have hands.
        var card = Place("Card", content.Transform, new Vector2(0.5f, 0.5f), new Vector2(Width, CardHeight(rows.Length)), Vector2.Zero);
        CoverPanel(card, ScreenColors.Card, 56f);
        Label(Place("Headline", card.Transform, new Vector2(0.5f, 0f), new Vector2(Width - 40f, 110f), new Vector2(0f, 24f)), "While you were away", 78f, ScreenColors.Title);
        var line = Label(Place("Line", card.Transform, new Vector2(0.5f, 0f), new Vector2(Width - 60f, 56f), new Vector2(0f, 134f)), "", 34f, ScreenColors.Subtle);
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(card, i);
        }

        var button = Place("Button", card.Transform, new Vector2(0.5f, 1f), new Vector2(400f, 104f), new Vector2(0f, -72f));
        var once = button.SceneObject.AddComponent<OneShotButton>();
        once.button = Button(button, Collect, ScreenColors.Go, GameActions.Confirm);
        Label(Place("Hint", card.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 40f), new Vector2(0f, -22f)), "or press " + GameActions.Confirm.KeyName, 28f, ScreenColors.Subtle);
        // The screen and the one-shot button share this one animation, so both follow the same
        // showing of the card.
        screen.m_Animation = once.shownBy = ScreensCanvas.Animate(content, Vector2.Zero, 0.8f, 0.4f, Ease.OutBack, card);

        var away = canvas.AddComponent<AwayCard>();
        away.screen = screen;
        away.line = line;
        away.rows = rows;
        away.collectButton = button;
        away.card = card;
        // Collect returns at once when nothing is pending, so a repeated call credits nothing
        // more.
        once.OnPress.Add(away.Collect);
        canvas.SetActive(true);
        return away;
    }

    /// <summary>The card's height with <paramref name="rows"/> lakes on it.</summary>
    internal static float CardHeight(int rows) => RowsTop + rows * RowHeight + 190f;

    /// <summary>A lake's line: its name and hands at the left, a cell per kind of fish at the right.</summary>
    private static AwayCardRow Row(UIRect card, int index)
    {
        // Rows step by 76 but are 66 tall, which leaves a gap of 10; the third starts at 200 + 2 *
        // 76 = 352.
        var rect = Place("Lake " + index, card.Transform, new Vector2(0.5f, 0f), new Vector2(Width - 80f, RowHeight - 10f), new Vector2(0f, RowsTop + index * RowHeight));
        Panel(rect, new Vector4(0.11f, 0.22f, 0.4f, 0.85f), (RowHeight - 10f) * 0.5f);
        var row = rect.SceneObject.AddComponent<AwayCardRow>();
        row.lakeName = Label(Place("Name", rect.Transform, new Vector2(0f, 0.5f), new Vector2(300f, 50f), new Vector2(30f, -10f)), "", 36f, UIColors.Text);
        row.lakeName.HorizontalAlign = UIHorizontalAlign.Left;
        row.workers = Label(Place("Workers", rect.Transform, new Vector2(0f, 0.5f), new Vector2(300f, 30f), new Vector2(30f, 20f)), "", 24f, ScreenColors.Subtle);
        row.workers.HorizontalAlign = UIHorizontalAlign.Left;

        // Cells and counts must keep the order of FishKinds, because AwayCardRow.Show reads all
        // three with the same index.
        var kinds = FishingContent.FishKinds;
        row.kinds = new UIRect[kinds.Length];
        row.counts = new UIText[kinds.Length];
        // Show needs the same spacing to close the gaps left by kinds with no catch.
        row.kindWidth = KindWidth;
        row.margin = KindMargin;
        for (var k = 0; k < kinds.Length; k++)
        {
            // The last kind stands at the right margin: with three kinds the offsets are -356,
            // -186 and -16.
            var cell = Place(kinds[k].ToString(), rect.Transform, new Vector2(1f, 0.5f), new Vector2(KindWidth, 60f), new Vector2(-KindMargin - (kinds.Length - 1 - k) * KindWidth, 0f));
            CurrencyIcons.Fish(cell.Transform, 56f, kinds[k]).AnchoredPosition = new Vector2(-KindWidth * 0.5f + 34f, 0f);
            // The count gets 170 - 66 = 104 units at the cell's right, keeping the rest for the
            // 56-unit icon.
            var count = Label(Place("Count", cell.Transform, new Vector2(1f, 0.5f), new Vector2(KindWidth - 66f, 50f), Vector2.Zero), "", 32f, UIColors.Text);
            count.HorizontalAlign = UIHorizontalAlign.Left;
            row.kinds[k] = cell;
            row.counts[k] = count;
        }

        return row;
    }
}
