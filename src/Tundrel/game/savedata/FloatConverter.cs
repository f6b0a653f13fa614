/*
 * Routes float values through SavedNumbers in both directions, so one place decides their saved
 * form; CanConvert accepts exactly float, not double or float?, and reading ignores the existing
 * value.
 */
using Newtonsoft.Json;

namespace VantorGames.Tundrel.SaveData;

internal sealed class FloatConverter : JsonConverter
{
    public static readonly FloatConverter Instance = new();

    public override bool CanConvert(Type objectType) => objectType == typeof(float);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        SavedNumbers.WriteFloat(writer, (float)value!);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        SavedNumbers.ReadFloat(reader);
}
