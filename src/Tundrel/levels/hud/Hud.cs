/*
 * Builds the HUD canvas once, in code: a stacked column of counter cells and, apart from it, the
 * save notice. Cell makes the panel and its text, Build puts the icon in, and Counter ties the
 * text to a currency through a listener object kept outside the canvas. Build also gathers each
 * icon with its size, so the flights are built last, when the icons they start and end at exist.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;
using VantorScripting.StateMachine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The counters in the top-left corner: gold, always shown, and below it one counter per kind of
/// fish, shown only while the player has some. Built into the persistent scene.
/// </summary>
public static class Hud
{
    private const float Margin = 28f;
    private const float Spacing = 12f;

    public static void Build()
    {
        var data = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName);
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder.Hud;
        var column = UIRect.Create("Counters", canvas.Transform);
        column.SetAnchor(Vector2.Zero);
        column.Pivot = Vector2.Zero;
        column.AnchoredPosition = new Vector2(Margin);
        column.Size = new Vector2(320f, 420f);
        column.SceneObject.AddComponent<StackLayout>().spacing = Spacing;
        column.SceneObject.AddComponent<HUD>();

        // The listeners hang here and not in the cells, so switching a fish cell off does not
        // switch off the listener that has to bring it back.
        var counters = new SceneObject("Currency Counters").Transform;
        var gold = Cell(column, CurrencyType.GOLD.ToString(), new Vector2(250f, 84f), 46f, out var goldText);
        var coin = CurrencyIcons.Coin(gold.Transform, 58f);
        // Measured from the cell's middle: -250 * 0.5 + 44 = -81, which is 44 in from the left
        // edge.
        coin.AnchoredPosition = new Vector2(-gold.Size.X * 0.5f + 44f, 0f);
        // With no cell handed over, the gold counter has nothing to hide and stays on screen.
        Counter(counters, data, CurrencyType.GOLD, goldText, cell: null);
        var icons = new List<(CurrencyType, UIRect, float)> { (CurrencyType.GOLD, coin, 58f) };

        CurrencyType[] fish = [CurrencyType.FISH_0, CurrencyType.FISH_1, CurrencyType.FISH_2];
        for (var i = 0; i < fish.Length; i++)
        {
            var cell = Cell(column, fish[i].ToString(), new Vector2(210f, 70f), 38f, out var text);
            var icon = CurrencyIcons.Fish(cell.Transform, 60f, fish[i]);
            icon.AnchoredPosition = new Vector2(-cell.Size.X * 0.5f + 40f, 0f);
            Counter(counters, data, fish[i], text, cell.SceneObject);
            // The size repeats the one the icon was built with, so the flying copy matches it;
            // change both together.
            icons.Add((fish[i], icon, 60f));
        }

        CurrencyFlights.Build(icons);
        Notice(canvas);
    }

    /// <summary>Hidden until a save fails: a small panel in the bottom-left corner, out of the way of play.</summary>
    private static void Notice(Canvas canvas)
    {
        var holder = UIRect.Create("Save Notice", canvas.Transform);
        holder.SetAnchor(Vector2.UnitY);
        holder.Pivot = Vector2.UnitY;
        // Y grows downwards, so the negative margin lifts the panel off the bottom edge.
        holder.AnchoredPosition = new Vector2(Margin, -Margin);
        holder.Size = new Vector2(560f, 64f);
        var text = ScreenNote.Build(holder, 16f, new Vector2(14f, 5f), 19f);
        text.HorizontalAlign = UIHorizontalAlign.Left;
        // Sits on the holder, which stays active; on the panel it switches off, it would disable
        // itself and stop hearing of changes.
        holder.SceneObject.AddComponent<SaveNotice>().text = text;
    }

    /// <summary>A rounded panel with room for an icon at the left and the amount beside it.</summary>
    private static UIRect Cell(UIRect column, string name, Vector2 size, float fontSize, out UIText text)
    {
        var cell = UIRect.Create(name, column.Transform);
        cell.SetAnchor(Vector2.Zero);
        cell.Pivot = Vector2.Zero;
        cell.Size = size;
        var panel = cell.SceneObject.AddComponent<UIImage>();
        panel.Color = UIColors.ScreenPanel;
        panel.CornerRadius = size.Y * 0.5f;
        panel.RaycastTarget = false;
        cell.SceneObject.AddComponent<UICover>();

        var iconRoom = size.Y;
        var label = UIRect.Create("Count", cell.Transform);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        // The label stretches with the cell, less the icon's room. For the 250 by 84 gold cell it
        // is 250 - 102 = 148 wide and shifted 45 right, so it runs from 96 to 244.
        label.SizeDelta = new Vector2(-(iconRoom + 18f), 0f);
        label.AnchoredPosition = new Vector2((iconRoom + 18f) * 0.5f - 6f, 0f);
        text = label.SceneObject.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.HorizontalAlign = UIHorizontalAlign.Left;
        text.Color = UIColors.Text;
        text.ShadowColor = UIColors.TextShadow;
        return cell;
    }

    private static void Counter(Transform parent, CurrencyData? data, CurrencyType type, UIText text, SceneObject? cell)
    {
        var obj = new SceneObject(type + " Counter");
        obj.Transform.SetParent(parent, keepWorldPose: false);
        var element = obj.AddComponent<CurrencyUIElement>();
        element.text = text;
        element.type = type;
        element.cell = cell;
        var listener = obj.AddComponent<CurrencyListener>();
        listener.type = type;
        listener.data = data;
        listener.OnUpdate.Add(element.CurrencyElement_OnUpdate);
        listener.OnUpdate.Add(text.SceneObject.AddComponent<CounterPunch>().Changed);
    }
}
