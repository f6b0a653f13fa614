/*
 * Each late frame it walks the children in order, placing each at x 0 and a running y.
 */
using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Stacks the active child rectangles from the top down, so hidden ones leave no gap.</summary>
public sealed class StackLayout : Component
{
    public float spacing;

    protected override void OnLateFrame()
    {
        var y = 0f;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var rect = child.SceneObject.GetComponent<UIRect>();
            // Skipped before y advances, so a hidden child takes neither height nor spacing.
            if (!child.SceneObject.ActiveSelf || rect == null)
            {
                continue;
            }

            var at = new Vector2(0f, y);
            if (rect.AnchoredPosition != at)
            {
                rect.AnchoredPosition = at;
            }

            // Heights 84 and 70 with spacing 12 put the next children at 96 and 178.
            y += rect.Size.Y * child.LocalScale.Y + spacing;
        }
    }
}
