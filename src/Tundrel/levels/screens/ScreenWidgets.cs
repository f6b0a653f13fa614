using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Building blocks of the screens: cards, labels and buttons in the counters' style.</summary>
internal static class ScreenWidgets
{
    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static UIRect Fill(string name, Transform parent)
    {
        var rect = UIRect.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle of <paramref name="size"/> at an anchor of its parent, placed by the same point of itself.</summary>
    public static UIRect Place(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = UIRect.Create(name, parent);
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.Size = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A panel that labels on the lake stay beneath.</summary>
    public static UIImage CoverPanel(UIRect rect, Vector4 colour, float radius)
    {
        rect.SceneObject.AddComponent<UICover>();
        return Panel(rect, colour, radius);
    }

    public static UIImage Panel(UIRect rect, Vector4 colour, float radius)
    {
        var panel = rect.SceneObject.AddComponent<UIImage>();
        panel.Color = colour;
        panel.CornerRadius = radius;
        panel.RaycastTarget = false;
        return panel;
    }

    public static UIText Label(UIRect rect, string text, float fontSize, Vector4 colour)
    {
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        label.ShadowColor = UIColors.TextShadow;
        label.ShadowOffset = new Vector2(0f, fontSize * 0.06f);
        return label;
    }

    /// <summary>A rounded button with a caption, clicked by the pointer or by a press of <paramref name="action"/>.</summary>
    public static UIButton Button(UIRect rect, string caption, Vector4 colour, InputAction action)
    {
        var face = rect.SceneObject.AddComponent<UIImage>();
        face.Color = colour;
        face.CornerRadius = rect.Size.Y * 0.5f;
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.OnClick.Add(UISounds.Click);
        Label(Fill("Caption", rect.Transform), caption, rect.Size.Y * 0.46f, UIColors.Text);
        var shortcut = rect.SceneObject.AddComponent<ButtonShortcut>();
        shortcut.button = button;
        shortcut.action = action;
        return button;
    }
}
