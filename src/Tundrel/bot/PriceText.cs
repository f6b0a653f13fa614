using System.Globalization;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// Reads a price as the shops show it ("250", "1.20k", "3M"): the least gold sure to cover it. A
/// shortened price hides up to half of its last digit, so the reading rounds up past that.
/// </summary>
public static class PriceText
{
    private static readonly string[] Units = ["k", "M", "B"];

    /// <summary>The gold that surely covers <paramref name="text"/>; null when it is not a price ("MAX", empty).</summary>
    public static int? Covering(string? text, CultureInfo culture)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var scale = 1.0;
        var number = text.Trim();
        for (var i = 0; i < Units.Length; i++)
        {
            if (number.EndsWith(Units[i], StringComparison.Ordinal))
            {
                scale = Math.Pow(1000, i + 1);
                number = number[..^Units[i].Length];
                break;
            }
        }

        if (!double.TryParse(number, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, culture, out var value))
        {
            return null;
        }

        var shortened = number.Contains(culture.NumberFormat.NumberDecimalSeparator, StringComparison.Ordinal);
        var most = Math.Ceiling((value + (shortened ? 0.005 : 0)) * scale);
        return most > int.MaxValue ? int.MaxValue : (int)most;
    }
}
