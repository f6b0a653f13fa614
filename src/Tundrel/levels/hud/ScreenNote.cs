using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>A note fixed on the screen: a rounded panel that the labels over the lake stay beneath, with wrapped text inset in it.</summary>
internal static class ScreenNote
{
    /// <summary>Fills <paramref name="holder"/> with the panel, hidden until its text is shown; the text's parent is the panel.</summary>
    public static UIText Build(UIRect holder, float cornerRadius, Vector2 inset, float fontSize)
    {
        var panel = UIRect.Create("Text", holder.Transform);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        var background = panel.SceneObject.AddComponent<UIImage>();
        background.Color = UIColors.ScreenPanel;
        background.CornerRadius = cornerRadius;
        background.RaycastTarget = false;
        panel.SceneObject.AddComponent<UICover>();
        var label = UIRect.Create("Label", panel.Transform);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = -2f * inset;
        var text = label.SceneObject.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.Wrap = true;
        text.Color = UIColors.Text;
        text.RaycastTarget = false;
        panel.SceneObject.SetActive(false);
        return text;
    }
}
