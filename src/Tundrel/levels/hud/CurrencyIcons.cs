/*
 * Draws currency icons by stacking circles and rounded rectangles under one root rectangle. Of
 * picks the coin or a fish; both take their measures as fractions of the requested size, so an
 * icon scales as a whole. Parts are created from back to front, and that order matters because
 * later ones cover earlier ones. Circle and Rounded both go through Shape, which makes the image
 * and keeps it from catching the pointer.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>Currency icons drawn of UI shapes: a gold coin, and each kind of fish as its model looks from the side.</summary>
public static class CurrencyIcons
{
    /// <summary>The icon of any currency: the coin for gold, else its fish.</summary>
    public static UIRect Of(CurrencyType type, Transform parent, float size) =>
        type == CurrencyType.GOLD ? Coin(parent, size) : Fish(parent, size, type);

    /// <summary>A yellow coin with a darker ring and a glint, <paramref name="size"/> canvas units across.</summary>
    public static UIRect Coin(Transform parent, float size)
    {
        var root = UIRect.Create("Coin", parent);
        root.Size = new Vector2(size);
        Circle(root, "Ring", Vector2.Zero, size, UIColors.CoinRing);
        // At size 100 the face is 74 across, which leaves 13 of the ring showing all round.
        Circle(root, "Face", Vector2.Zero, size * 0.74f, UIColors.CoinFace);
        // Negative y is up, so the glint sits to the upper left.
        Circle(root, "Glint", new Vector2(-0.16f, -0.16f) * size, size * 0.2f, UIColors.CoinShine);
        return root;
    }

    /// <summary>
    /// A fish of <paramref name="kind"/> facing right, in its model's colours and build: the banded
    /// perch, the long spotted trout, the tall bream. <paramref name="size"/> is its length.
    /// </summary>
    public static UIRect Fish(Transform parent, float size, CurrencyType kind)
    {
        var look = FishKind.All[FishLooks.Index(kind)];
        var root = UIRect.Create("Fish", parent);
        root.Size = new Vector2(size, size * 0.7f);
        var skin = UIColors.Hex(look.Skin);
        var fins = UIColors.Hex(look.Fins);
        var length = size * 0.74f;
        // Follows the model's height-to-length ratio, but the clamp keeps the body between 30 and
        // 56 high at size 100, so no fish becomes a sliver or outgrows its icon.
        var height = size * Math.Clamp(look.Height / look.Length * 0.95f, 0.3f, 0.56f);
        // Moved right to leave room for the tail: at size 100 the body runs from -27 to 47.
        var centre = new Vector2(size * 0.1f, 0f);
        var rear = centre.X - length * 0.5f;
        var tail = size * look.TailSize * 2.9f;

        // The tail reaches 0.095 of its own height into the body, so no gap shows at the join. Its
        // radius is nearly half its width, which rounds the ends.
        Rounded(root, "Tail", new Vector2(rear - tail * 0.18f, 0f), new Vector2(tail * 0.55f, tail), tail * 0.27f, fins);
        // Both fins are drawn before the body, which hides their inner parts: the back fin shows
        // 0.12 of the body's height above it, the belly fin 0.07 below.
        Rounded(root, "Back fin", centre + new Vector2(-length * 0.04f, -height * 0.42f), new Vector2(length * look.DorsalLength * 1.4f, height * 0.4f),
            height * 0.16f, fins);
        Rounded(root, "Belly fin", centre + new Vector2(-length * 0.18f, height * 0.42f), new Vector2(length * 0.2f, height * 0.3f), height * 0.12f, fins);
        Rounded(root, "Body", centre, new Vector2(length, height), height * 0.5f, skin);
        Rounded(root, "Belly", centre + new Vector2(length * 0.06f, height * 0.26f), new Vector2(length * 0.66f, height * 0.3f), height * 0.15f,
            UIColors.Hex(look.Belly));
        Marks(root, look, centre, length, height);
        // The first term is a floor for slim fish; the height decides only once the body is taller
        // than 0.425 of the size.
        Circle(root, "Eye", centre + new Vector2(length * 0.3f, -height * 0.1f), MathF.Max(size * 0.085f, height * 0.2f), UIColors.FishEye);
        return root;
    }

    /// <summary>
    /// Runs after the belly and before the eye, so marks lie over the skin but never over the eye.
    /// A pattern without a case here leaves the fish plain.
    /// </summary>
    private static void Marks(UIRect root, FishKind look, Vector2 centre, float length, float height)
    {
        var colour = UIColors.Hex(look.Marks);
        switch (look.Pattern)
        {
            case FishMarks.Bands:
                for (var i = 0; i < 3; i++)
                {
                    // Three bands at 0.16, 0 and -0.16 of the length from the body's centre, front
                    // to rear.
                    var x = centre.X + length * (0.16f - i * 0.16f);
                    Rounded(root, "Band", new Vector2(x, -height * 0.1f), new Vector2(length * 0.09f, height * 0.66f), length * 0.045f, colour);
                }

                break;
            case FishMarks.Spots:
                // Offsets are fractions of the body's length and height, so the spots spread with
                // its build; all lie above the midline, clear of the pale belly.
                ReadOnlySpan<Vector2> spots = [new(0.16f, -0.16f), new(-0.02f, -0.02f), new(-0.14f, -0.2f), new(-0.3f, -0.04f)];
                foreach (var s in spots)
                {
                    Circle(root, "Spot", centre + new Vector2(s.X * length, s.Y * height), height * 0.26f, colour);
                }

                break;
        }
    }

    private static void Circle(UIRect parent, string name, Vector2 offset, float diameter, Vector4 colour)
    {
        var image = Shape(parent, name, offset, new Vector2(diameter), colour);
        image.Shape = UIShape.Circle;
    }

    /// <summary>
    /// A radius of half the shorter side gives a pill, as the body uses.
    /// </summary>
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
