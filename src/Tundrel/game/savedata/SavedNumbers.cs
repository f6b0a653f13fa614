using System.Globalization;
using Newtonsoft.Json;

namespace VantorGames.Tundrel.SaveData;

/// <summary>Exact text of floats in saved files.</summary>
internal static class SavedNumbers
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Shortest text that reads back to the same float, also by readers that parse to double first:
    /// for a rare few values the shortest text lands on a halfway point after that double rounding,
    /// and nine digits are written instead.
    /// </summary>
    public static void WriteFloat(JsonWriter writer, float value)
    {
        if (!float.IsFinite(value))
        {
            writer.WriteValue(value.ToString(Invariant));
            return;
        }

        var text = value.ToString("R", Invariant);
        var viaDouble = (float)double.Parse(text, NumberStyles.Float, Invariant);
        if (BitConverter.SingleToInt32Bits(viaDouble) != BitConverter.SingleToInt32Bits(value))
        {
            text = value.ToString("G9", Invariant);
        }

        // A number without a point reads back as an integer, which would lose the sign of -0.
        writer.WriteRawValue(text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text);
    }

    /// <summary>Reads the float at the reader's current token: a number, or "NaN" and the infinities.</summary>
    public static float ReadFloat(JsonReader reader) => reader.TokenType switch
    {
        JsonToken.Float or JsonToken.Integer => System.Convert.ToSingle(reader.Value, Invariant),
        JsonToken.String => float.Parse((string)reader.Value!, NumberStyles.Float, Invariant),
        _ => throw new JsonSerializationException($"Expected a number at '{reader.Path}', found {reader.TokenType}."),
    };
}
