using System.Text.RegularExpressions;

namespace Tundrel.TestKit;

/// <summary>
/// What a line of the game's own (a warning, a notice) names, for tests that check what it says
/// without holding it to its wording.
/// </summary>
public static class Mentions
{
    /// <summary>Whether the text names the number as a number of its own, not as a part of a longer one.</summary>
    public static bool Number(string text, double value) =>
        Regex.IsMatch(text, $@"(?<![\w.\-]){Regex.Escape(value.ToString(System.Globalization.CultureInfo.InvariantCulture))}(?!\w|\.\d)");
}
