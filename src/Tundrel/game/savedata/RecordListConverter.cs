using System.Collections;
using Newtonsoft.Json;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// An array or List of records, read over the records already there: an entry at an index that exists
/// is filled in place, so code holding an entry (a counter watching a currency) keeps seeing it change.
/// The file decides the length. Written as a plain JSON array.
/// </summary>
internal sealed class RecordListConverter : JsonConverter
{
    public static readonly RecordListConverter Instance = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => SavedTypes.ElementOf(objectType) is { } e && SavedTypes.IsRecord(e);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Written by the default array writer.");

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var elementType = SavedTypes.ElementOf(objectType)!;
        if (reader.TokenType != JsonToken.StartArray)
        {
            throw new JsonSerializationException($"Expected a list at '{reader.Path}', found {reader.TokenType}.");
        }

        var existing = existingValue as IList;
        var items = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            var current = existing != null && items.Count < existing.Count ? existing[items.Count] : null;
            if (reader.TokenType == JsonToken.Null)
            {
                items.Add(current);
            }
            else if (current != null && reader.TokenType == JsonToken.StartObject)
            {
                serializer.Populate(reader, current);
                items.Add(current);
            }
            else
            {
                items.Add(serializer.Deserialize(reader, elementType));
            }
        }

        return SavedTypes.BuildList(objectType, elementType, items, existing);
    }
}
