/*
 * Builds a shop's offer panel in code, from the canvas down to the text on each buy button. Build
 * makes the backing and heading, calls Cell once per offer, then hands the parts to a ShopPanel
 * and leaves it inactive until that panel's Open is called. Cell lays out one offer with empty
 * title, description, level and price texts, whose references it stores on the ShopCell to be
 * filled later. Place, for fixed boxes, and Fill, for stretched ones, do the layout, and both
 * overwrite earlier rect settings, so adjustments must follow them.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The panels of the shops with cells: a column at the right edge of the screen, clear of the
/// counters at the top left and of the drill's button at the bottom right, with a heading and one
/// cell per offer. Each of the first three cells has its shop cell action's key (1, 2, 3) on a
/// badge; every cell has its title and description, its level, and a buy button carrying the price.
/// </summary>
public static class ShopPanels
{
    /// <summary>
    /// The panel's width, the text widths and the buy button's position are worked out from this,
    /// so they follow a change here.
    /// </summary>
    public const float CellWidth = 460f;
    public const float CellHeight = 210f;

    private const float Margin = 40f;
    private const float Padding = 20f;
    private const float HeadingHeight = 64f;
    private const float Gap = 16f;
    /// <summary>
    /// Also the height of the title's box, which keeps the title level with the badge.
    /// </summary>
    private const float BadgeSize = 54f;
    private const float ButtonWidth = 200f;
    private const float ButtonHeight = 66f;

    private static readonly Vector4 CellColour = new(0.11f, 0.22f, 0.4f, 0.85f);
    private static readonly Vector4 BadgeColour = UIColors.Hex("#F6C445");
    private static readonly Vector4 BadgeText = UIColors.Hex("#3A2A10");
    private static readonly Vector4 ButtonColour = UIColors.Hex("#F28C28");
    private static readonly Vector4 Muted = new(0.8f, 0.88f, 1f, 1f);

    /// <summary>A hidden panel on a canvas of its own, with <paramref name="cells"/> cells under <paramref name="heading"/>.</summary>
    public static (ShopPanel Panel, ShopCell[] Cells) Build(string name, string heading, int cells)
    {
        var canvas = new SceneObject(name + " Canvas").AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder.ShopPanels;
        var rect = UIRect.Create(name, canvas.Transform);
        rect.SetAnchor(new Vector2(1f, 0.5f));
        rect.Pivot = new Vector2(1f, 0.5f);
        // Every cell brings its own gap, the last one too: two cells give 64 + 2 * 226 + 20 = 536
        // high, and the width is 460 + 40 = 500.
        rect.Size = new Vector2(CellWidth + 2f * Padding, HeadingHeight + cells * (CellHeight + Gap) + Padding);
        var back = rect.SceneObject.AddComponent<UIImage>();
        back.Color = UIColors.ScreenPanel;
        back.CornerRadius = 30f;
        rect.SceneObject.AddComponent<UICover>();

        var title = Label(rect.Transform, "Heading", heading, 40f, UIHorizontalAlign.Center);
        Place(title, new Vector2(0f, 0f), new Vector2(rect.Size.X, HeadingHeight));

        var made = new ShopCell[cells];
        for (var i = 0; i < cells; i++)
        {
            // The index picks both the row and the key's action, so the array's order is the order
            // on screen; the second cell starts at 64 + 226 = 290.
            made[i] = Cell(rect.Transform, i, new Vector2(Padding, HeadingHeight + i * (CellHeight + Gap)));
        }

        var panel = rect.SceneObject.AddComponent<ShopPanel>();
        panel.cells = made;
        panel.rect = rect;
        panel.group = rect.SceneObject.AddComponent<UIGroup>();
        // Anchor and pivot are both at the right edge's middle, so -40 leaves a 40 margin; with
        // the default slide of 120, Open starts the panel at +80, partly past the edge.
        panel.home = new Vector2(-Margin, 0f);
        rect.AnchoredPosition = panel.home;
        rect.SceneObject.SetActive(false);
        return (panel, made);
    }

    private static ShopCell Cell(Transform parent, int index, Vector2 at)
    {
        var rect = UIRect.Create("Cell " + (index + 1), parent);
        Place(rect, at, new Vector2(CellWidth, CellHeight));
        rect.Pivot = new Vector2(0.5f); // a sale bumps it about its middle
        // Place put the top left corner at the given point; with the pivot now in the middle, half
        // the size is added to keep the cell there. The first goes from (20, 64) to (250, 169).
        rect.AnchoredPosition = at + rect.Size * 0.5f;
        var face = rect.SceneObject.AddComponent<UIImage>();
        face.Color = CellColour;
        face.CornerRadius = 22f;
        var cell = rect.SceneObject.AddComponent<ShopCell>();
        cell.action = GameActions.ShopCell(index);

        var badge = UIRect.Create("Key", rect.Transform);
        Place(badge, new Vector2(Padding), new Vector2(BadgeSize));
        var disc = badge.SceneObject.AddComponent<UIImage>();
        disc.Shape = UIShape.Circle;
        disc.Color = BadgeColour;
        disc.RaycastTarget = false;
        // A cell without an action keeps its badge, but with no text on it.
        var number = Label(badge.Transform, "Number", cell.action?.KeyName ?? "", 34f, UIHorizontalAlign.Center);
        Fill(number);
        number.Color = BadgeText;
        // Label gives every text a shadow; a zero colour is fully transparent and removes it here.
        number.ShadowColor = default;

        var textLeft = Padding * 2f + BadgeSize;
        cell.titleText = Label(rect.Transform, "Title", "", 36f, UIHorizontalAlign.Left);
        Place(cell.titleText.Rect!, new Vector2(textLeft, Padding), new Vector2(CellWidth - textLeft - Padding, BadgeSize));
        cell.descText = Label(rect.Transform, "Description", "", 23f, UIHorizontalAlign.Left);
        cell.descText.Wrap = true;
        cell.descText.VerticalAlign = UIVerticalAlign.Top;
        cell.descText.Color = Muted;
        Place(cell.descText.Rect!, new Vector2(Padding, Padding * 1.5f + BadgeSize), new Vector2(CellWidth - 2f * Padding, 60f));

        var bottom = CellHeight - Padding - ButtonHeight;
        cell.levelText = Label(rect.Transform, "Level", "", 32f, UIHorizontalAlign.Left);
        // What the button leaves free: 460 - 200 - 3 * 20 = 200 wide, ending one padding before
        // the button.
        Place(cell.levelText.Rect!, new Vector2(Padding, bottom), new Vector2(CellWidth - ButtonWidth - 3f * Padding, ButtonHeight));

        var button = UIRect.Create("Buy", rect.Transform);
        Place(button, new Vector2(CellWidth - Padding - ButtonWidth, bottom), new Vector2(ButtonWidth, ButtonHeight));
        var paint = button.SceneObject.AddComponent<UIImage>();
        paint.Color = ButtonColour;
        // Half the height as radius makes the ends semicircles.
        paint.CornerRadius = ButtonHeight * 0.5f;
        button.SceneObject.AddComponent<UIButton>().OnClick.Add(UISounds.Click);
        var coin = CurrencyIcons.Coin(button.Transform, 40f);
        coin.SetAnchor(new Vector2(0f, 0.5f));
        coin.AnchoredPosition = new Vector2(ButtonHeight * 0.5f, 0f);
        NoRaycasts(coin.SceneObject);
        cell.priceIcon = coin.SceneObject;
        cell.priceText = Label(button.Transform, "Price", "", 34f, UIHorizontalAlign.Center);
        Fill(cell.priceText);
        // Must come after Fill, which zeroes this. Measured against the button's width, it leaves
        // 200 - 70 = 130 for the price, moved 27 to the right to make room for the coin.
        cell.priceText.Rect!.SizeDelta = new Vector2(-(ButtonHeight + 4f), 0f);
        cell.priceText.Rect.AnchoredPosition = new Vector2((ButtonHeight + 4f) * 0.5f - 8f, 0f);
        return cell;
    }

    /// <summary>
    /// Leaves the text without a size or position, so each caller goes on to Place or Fill it.
    /// </summary>
    private static UIText Label(Transform parent, string name, string text, float size, UIHorizontalAlign align)
    {
        var rect = UIRect.Create(name, parent);
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.HorizontalAlign = align;
        label.Color = UIColors.Text;
        label.ShadowColor = UIColors.TextShadow;
        label.RaycastTarget = false;
        return label;
    }

    // Top-left placement inside the parent, in canvas units with y downwards.
    private static void Place(UIRect rect, Vector2 topLeft, Vector2 size)
    {
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.Size = size;
    }

    private static void Place(UIText text, Vector2 topLeft, Vector2 size) => Place(text.Rect!, topLeft, size);

    private static void Fill(UIText text)
    {
        var rect = text.Rect!;
        // Anchors at opposite corners tie the size to the parent's, and a zero delta makes the two
        // equal.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    private static void NoRaycasts(SceneObject root)
    {
        // Keeps the icon's images, inactive ones included, from taking the pointer in place of the
        // button under them.
        foreach (var image in root.GetComponentsInChildren<UIImage>(includeInactive: true))
        {
            image.RaycastTarget = false;
        }
    }
}
