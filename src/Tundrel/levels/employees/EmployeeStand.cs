using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The employee shop of a lake: a stand west of the plots whose trigger opens a panel with one cell
/// per employee slot, bought by click or by the slot's number key. Build it after the plots, so it
/// starts after them.
/// </summary>
public static class EmployeeStand
{
    public const string Name = "Employee Shop";
    public const string PanelName = "Employee Shop Panel";

    public static readonly Vector3 Position = new(-19f, 0f, 0f);

    private const float TriggerSide = 3.4f;
    private const float TriggerHeight = 2f;
    private const float CellWidth = 620f;
    private const float CellHeight = 170f;
    private const float CellGap = 16f;
    private const float Margin = 40f;

    private static readonly Vector4 CellColour = new(0.07f, 0.15f, 0.29f, 0.8f);
    private static readonly Vector4 ButtonColour = UIColors.Hex("#F08A2B");
    private static readonly Vector4 KeyColour = UIColors.Hex("#3D7BD6");

    /// <summary>The shop, or none for a lake without employee slots.</summary>
    public static EmployeeShop? Build(int lake, IceLand[,] plots, Employee[] employees)
    {
        var slots = EmployeeContent.PlotsOf(lake);
        if (slots.Length == 0)
        {
            return null;
        }

        var obj = new SceneObject(Name) { Tag = GameTags.SHOP };
        obj.SetActive(false); // wired before it starts
        obj.Transform.Position = Position;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(TriggerSide, TriggerHeight, TriggerSide);
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, -0.3f);
        EmployeeStandLook.Build(obj.Transform);

        var shop = obj.AddComponent<EmployeeShop>();
        shop.employees = employees;
        shop.employeeBrains = EmployeeContent.Of(lake);
        shop.employeeLands = slots.Select(s => plots[s.Column, s.Row]).ToArray();
        var (shown, panel, cells) = Panel(slots.Length);
        shop.cells = cells;
        shop.OnOpen.Add(() => Open(shown, panel));
        shop.OnClose.Add(() => shown.SetActive(false));
        obj.SetActive(true);
        return shop;
    }

    private static void Open(SceneObject shown, UIRect panel)
    {
        shown.SetActive(true);
        panel.Transform.LocalScale = new Vector3(0.85f);
        panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    private static (SceneObject Canvas, UIRect Panel, ShopCell[] Cells) Panel(int count)
    {
        var canvas = new SceneObject(PanelName).AddComponent<Canvas>();
        canvas.SortOrder = 6;
        var panel = UIRect.Create("Panel", canvas.Transform);
        panel.SetAnchor(new Vector2(0f, 0.5f));
        panel.Pivot = new Vector2(0f, 0.5f);
        panel.AnchoredPosition = new Vector2(Margin, 0f);
        panel.Size = new Vector2(CellWidth, count * CellHeight + (count - 1) * CellGap + 70f);
        var heading = Text(panel.Transform, "Heading", "Hire a hand", 44f, UIHorizontalAlign.Left);
        heading.SetAnchor(Vector2.Zero);
        heading.Pivot = Vector2.Zero;
        heading.Size = new Vector2(CellWidth, 60f);

        var cells = new ShopCell[count];
        for (var i = 0; i < count; i++)
        {
            cells[i] = Cell(panel.Transform, i);
        }

        return (canvas.SceneObject, panel, cells);
    }

    private static ShopCell Cell(Transform panel, int slot)
    {
        var rect = UIRect.Create($"Cell {slot}", panel);
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(0f, 70f + slot * (CellHeight + CellGap));
        rect.Size = new Vector2(CellWidth, CellHeight);
        var back = rect.SceneObject.AddComponent<UIImage>();
        back.Color = CellColour;
        back.CornerRadius = 18f;

        var key = Key.Digit1 + slot;
        var badge = UIRect.Create("Key", rect.Transform);
        badge.SetAnchor(Vector2.Zero);
        badge.Pivot = Vector2.Zero;
        badge.AnchoredPosition = new Vector2(16f, 16f);
        badge.Size = new Vector2(48f);
        var badgeFace = badge.SceneObject.AddComponent<UIImage>();
        badgeFace.Color = KeyColour;
        badgeFace.CornerRadius = 10f;
        badgeFace.RaycastTarget = false;
        Fill(Text(badge.Transform, "Label", (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, UIHorizontalAlign.Center));

        var cell = rect.SceneObject.AddComponent<ShopCell>();
        cell.key = key;
        cell.titleText = Place(Text(rect.Transform, "Title", "", 38f, UIHorizontalAlign.Left), new Vector2(78f, 14f), new Vector2(330f, 52f)).SceneObject.GetComponent<UIText>();
        cell.levelText = Place(Text(rect.Transform, "Level", "", 30f, UIHorizontalAlign.Right), new Vector2(400f, 14f), new Vector2(200f, 52f)).SceneObject.GetComponent<UIText>();
        var desc = Place(Text(rect.Transform, "Description", "", 24f, UIHorizontalAlign.Left), new Vector2(20f, 72f), new Vector2(360f, 86f));
        var descText = desc.SceneObject.GetComponent<UIText>()!;
        descText.Wrap = true;
        descText.VerticalAlign = UIVerticalAlign.Top;
        cell.descText = descText;

        var button = UIRect.Create("Buy", rect.Transform);
        button.SetAnchor(Vector2.One);
        button.Pivot = Vector2.One;
        button.AnchoredPosition = new Vector2(-18f, -18f);
        button.Size = new Vector2(200f, 80f);
        var face = button.SceneObject.AddComponent<UIImage>();
        face.Color = ButtonColour;
        face.CornerRadius = 20f;
        button.SceneObject.AddComponent<UIButton>();
        var price = Text(button.Transform, "Price", "", 38f, UIHorizontalAlign.Center);
        Fill(price);
        cell.priceText = price.SceneObject.GetComponent<UIText>();
        return cell;
    }

    private static UIRect Text(Transform parent, string name, string text, float size, UIHorizontalAlign align)
    {
        var rect = UIRect.Create(name, parent);
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.HorizontalAlign = align;
        label.Color = UIColors.Text;
        label.ShadowColor = UIColors.TextShadow;
        label.RaycastTarget = false;
        return rect;
    }

    private static UIRect Place(UIRect rect, Vector2 topLeft, Vector2 size)
    {
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.Size = size;
        return rect;
    }

    private static void Fill(UIRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
    }
}
