using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The main shop's price list, on the hut's front over the door, where it stays clear of the
/// fisherman on the planks (shown while he is near, by <see cref="PriceList"/>): one line per exchange, what one batch fetches ("5 [perch] = 5 [coin]"),
/// and below them a line that shows while he stands there with fish too few for a batch, saying
/// why they stay with him.
/// </summary>
public static class SaleSign
{
    public const string Name = "Price List";
    public const string NoteName = "Batch Note";

    /// <summary>The foot of the list from the shop's spot: on the hut's front, just over the door.</summary>
    public static readonly Vector3 Point = new(0f, 2.25f, FishingHut.Position.Z - 1.65f - ShopStands.MainShopSpot.Z);

    private const float RowHeight = 50f;
    private const float FontSize = 32f;
    private const float IconSize = 46f;
    private const float Gap = 7f;
    private const float Margin = 22f;

    /// <summary>Builds the list of <paramref name="brain"/>'s exchanges on <paramref name="canvas"/>, kept over the door by a label on the shop.</summary>
    public static UIRect Build(Canvas canvas, MainShop shop, MainShopBrain brain)
    {
        var list = UIRect.Create(Name, canvas.Transform);
        list.SetAnchor(Vector2.Zero);
        list.Pivot = new Vector2(0.5f, 1f); // standing on its point, so it grows upwards
        var panel = list.SceneObject.AddComponent<UIImage>();
        panel.Color = UIColors.Panel;
        panel.CornerRadius = 25f;
        panel.RaycastTarget = false;

        var width = 0f;
        var rows = 0;
        foreach (var conversion in brain.conversions.Where(c => c != null).OrderBy(c => c.x))
        {
            var row = Row(list, $"Rate {conversion.x}", Margin * 0.5f + rows++ * RowHeight);
            var end = Line(row, conversion);
            width = MathF.Max(width, end);
            Centre(row, end);
        }

        var text = BatchText(brain);
        var note = Row(list, NoteName, Margin * 0.5f + rows * RowHeight);
        var words = Words(note.Transform, text, 0f);
        words.Color = UIColors.CoinShine;
        Centre(note, Width(text));
        note.SceneObject.SetActive(false);

        list.Size = new Vector2(width + 2f * Margin, rows * RowHeight + Margin);
        var follow = shop.SceneObject.AddComponent<WorldLabel>();
        follow.label = list;
        follow.localPoint = Point;
        follow.Enabled = false;
        var shows = shop.SceneObject.AddComponent<PriceList>();
        shows.shop = shop;
        shows.follow = follow;
        shows.list = list;
        shows.note = note;
        shows.plain = list.Size;
        shows.noted = new Vector2(MathF.Max(width, Width(text)) + 2f * Margin, list.Size.Y + RowHeight);
        list.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>"Fish sell in batches of 5", when every exchange asks the same number.</summary>
    public static string BatchText(MainShopBrain brain)
    {
        var sizes = brain.conversions.Where(c => c != null).Select(c => c.rate.X).Distinct().ToList();
        return sizes.Count == 1 ? $"Fish sell in batches of {sizes[0]}" : "Fish sell in whole batches";
    }

    /// <summary>"5 [fish] = 5 [coin]" along <paramref name="row"/>; returns its width.</summary>
    private static float Line(UIRect row, MainShopBrain.CurrencyConversionData conversion)
    {
        var x = Number(row, 0f, conversion.rate.X);
        x = Icon(row, x, conversion.x) + Gap;
        x = Piece(row, "=", x) + Gap;
        x = Number(row, x, conversion.rate.Y);
        return Icon(row, x, conversion.y);
    }

    private static float Number(UIRect row, float x, int amount) => Piece(row, amount.ToString(App.PlayerCulture), x) + Gap;

    private static float Icon(UIRect row, float x, CurrencyType type)
    {
        var icon = CurrencyIcons.Of(type, row.Transform, type == CurrencyType.GOLD ? IconSize * 0.75f : IconSize);
        icon.SetAnchor(new Vector2(0f, 0.5f));
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(x, 0f);
        return x + icon.Size.X;
    }

    private static float Piece(UIRect row, string text, float x)
    {
        Words(row.Transform, text, x);
        return x + Width(text);
    }

    private static UIText Words(Transform parent, string text, float x)
    {
        var rect = UIRect.Create("Text", parent);
        rect.SetAnchor(new Vector2(0f, 0.5f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0f);
        rect.Size = new Vector2(Width(text), RowHeight);
        var words = rect.SceneObject.AddComponent<UIText>();
        words.Text = text;
        words.FontSize = FontSize;
        words.Color = UIColors.Text;
        words.ShadowColor = UIColors.TextShadow;
        return words;
    }

    /// <summary>A line of the list, <paramref name="top"/> from its top, to be centred once its width is known.</summary>
    private static UIRect Row(UIRect list, string name, float top)
    {
        var row = UIRect.Create(name, list.Transform);
        row.SetAnchor(new Vector2(0.5f, 0f));
        row.Pivot = Vector2.Zero;
        row.AnchoredPosition = new Vector2(0f, top);
        row.Size = new Vector2(0f, RowHeight);
        return row;
    }

    private static void Centre(UIRect row, float width)
    {
        row.Size = new Vector2(width, RowHeight);
        row.AnchoredPosition = row.AnchoredPosition with { X = -width * 0.5f };
    }

    // The list's font runs to about six tenths of its size per character.
    private static float Width(string text) => FontSize * 0.6f * text.Length;
}
