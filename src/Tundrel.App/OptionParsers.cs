using System.CommandLine.Parsing;
using System.Globalization;

namespace Tundrel.App;

/// <summary>
/// Reads option values. A value that does not fit is answered with one line in one form,
/// "--option takes WHAT, like EXAMPLE; not "TEXT".", and never with an exception.
/// </summary>
internal static class OptionParsers
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    /// <summary>A whole number from <paramref name="min"/> up, written plainly (no decimals, no separators).</summary>
    public static Func<ArgumentResult, int?> WholeNumber(int min, string example) => result =>
    {
        var text = Text(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min)
        {
            return value;
        }

        var range = min == int.MinValue ? "a whole number" : $"a whole number from {min} to {int.MaxValue}";
        return Refuse<int?>(result, range, example, text);
    };

    /// <summary>A folder: any path that is not empty and not an existing file.</summary>
    public static string? Folder(ArgumentResult result)
    {
        var text = Text(result);
        if (!string.IsNullOrWhiteSpace(text) && !File.Exists(text) && TryFullPath(text, out var full))
        {
            return full;
        }

        return Refuse<string?>(result, "a folder", "~/tundrel-saves", text);
    }

    /// <summary>A PNG file to write: a path ending in ".png" that is not a folder.</summary>
    public static string? PngFile(ArgumentResult result)
    {
        var text = Text(result);
        if (text.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && !Directory.Exists(text) && TryFullPath(text, out var full))
        {
            return full;
        }

        return Refuse<string?>(result, "the name of a .png file", "shot.png", text);
    }

    public static (int Width, int Height)? WindowSize(ArgumentResult result)
    {
        var text = Text(result);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && TryWhole(parts[0], out var w) && TryWhole(parts[1], out var h) &&
            w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide)
        {
            return (w, h);
        }

        return Refuse<(int, int)?>(result, $"WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}", "1280x720", text);
    }

    private static string Text(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : "";

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool TryFullPath(string text, out string full)
    {
        try
        {
            full = Path.GetFullPath(text);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
            return false;
        }
    }

    private static T? Refuse<T>(ArgumentResult result, string what, string example, string text)
    {
        var option = result.Parent is OptionResult o ? o.Option.Name : "This option";
        result.AddError($"{option} takes {what}, like {example}; not \"{text}\".");
        return default;
    }
}
