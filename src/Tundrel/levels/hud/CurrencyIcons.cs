using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Currency icons drawn of UI shapes: a gold coin, and a fish in its kind's colour.</summary>
public static class CurrencyIcons
{
    /// <summary>A yellow coin with a darker ring and a glint, <paramref name="size"/> canvas units across.</summary>
    public static UIRect Coin(Transform parent, float size)
    {
        var root = UIRect.Create("Coin", parent);
        root.Size = new Vector2(size);
        Circle(root, "Ring", Vector2.Zero, size, UIColors.CoinRing);
        Circle(root, "Face", Vector2.Zero, size * 0.74f, UIColors.CoinFace);
        Circle(root, "Glint", new Vector2(-0.16f, -0.16f) * size, size * 0.2f, UIColors.CoinShine);
        return root;
    }

    /// <summary>A fish facing right: body, tail, fin and eye; <paramref name="size"/> is its length.</summary>
    public static UIRect Fish(Transform parent, float size, Vector4 colour)
    {
        var root = UIRect.Create("Fish", parent);
        root.Size = new Vector2(size, size * 0.7f);
        var darker = new Vector4(colour.X * 0.75f, colour.Y * 0.75f, colour.Z * 0.75f, colour.W);
        Rounded(root, "Tail", new Vector2(-0.36f, 0f) * size, new Vector2(0.26f, 0.46f) * size, size * 0.08f, darker);
        Rounded(root, "Fin", new Vector2(0.04f, -0.2f) * size, new Vector2(0.3f, 0.14f) * size, size * 0.07f, darker);
        Rounded(root, "Body", new Vector2(0.08f, 0f) * size, new Vector2(0.74f, 0.42f) * size, size * 0.21f, colour);
        Circle(root, "Eye", new Vector2(0.28f, -0.04f) * size, size * 0.09f, UIColors.FishEye);
        return root;
    }

    private static void Circle(UIRect parent, string name, Vector2 offset, float diameter, Vector4 colour)
    {
        var image = Shape(parent, name, offset, new Vector2(diameter), colour);
        image.Shape = UIShape.Circle;
    }

    private static void Rounded(UIRect parent, string name, Vector2 offset, Vector2 size, float radius, Vector4 colour) =>
        Shape(parent, name, offset, size, colour).CornerRadius = radius;

    private static UIImage Shape(UIRect parent, string name, Vector2 offset, Vector2 size, Vector4 colour)
    {
        var rect = UIRect.Create(name, parent.Transform);
        rect.Size = size;
        rect.AnchoredPosition = offset;
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }
}
