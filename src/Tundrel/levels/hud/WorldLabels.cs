using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>The canvas of labels that float over things in a level, such as the prices of plots for sale.</summary>
public static class WorldLabels
{
    private const float Width = 150f;
    private const float Height = 56f;
    private const float CoinSize = 40f;

    /// <summary>A canvas beneath every panel on the screen, for the labels of the scene being built.</summary>
    public static Canvas CreateCanvas()
    {
        var canvas = new SceneObject("World Labels").AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder.WorldLabels;
        canvas.HidesUnderCovers = true;
        return canvas;
    }

    /// <summary>A price tag: a coin and the amount on a rounded panel, centred on its point, hidden until something places it.</summary>
    public static (UIRect Rect, UIText Text) PriceLabel(Canvas canvas, string name)
    {
        var rect = UIRect.Create(name, canvas.Transform);
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(Width, Height);
        var panel = rect.SceneObject.AddComponent<UIImage>();
        panel.Color = UIColors.Panel;
        panel.CornerRadius = Height * 0.5f;
        panel.RaycastTarget = false;

        var coin = CurrencyIcons.Coin(rect.Transform, CoinSize);
        coin.SetAnchor(new Vector2(0f, 0.5f));
        coin.AnchoredPosition = new Vector2(Height * 0.5f, 0f);

        var textRect = UIRect.Create("Price", rect.Transform);
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = new Vector2(-(Height + 8f), 0f);
        textRect.AnchoredPosition = new Vector2((Height + 8f) * 0.5f - 6f, 0f);
        var text = textRect.SceneObject.AddComponent<UIText>();
        text.FontSize = 34f;
        text.HorizontalAlign = UIHorizontalAlign.Center;
        text.Color = UIColors.Text;
        text.ShadowColor = UIColors.TextShadow;

        rect.SceneObject.SetActive(false);
        return (rect, text);
    }
}
