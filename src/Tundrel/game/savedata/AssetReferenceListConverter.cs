/*
 * Writes a list of assets as an array of names and rebuilds it in two steps: all names are read
 * first, then resolved together. Resolving happens only in the applying pass, and one unknown name
 * is enough to keep the existing list.
 */
using Newtonsoft.Json;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// An array or List of data assets or templates, written as their names. A list naming any asset that
/// no longer exists is not applied at all, so the game keeps the whole list it was built with.
/// </summary>
internal sealed class AssetReferenceListConverter : JsonConverter
{
    public static readonly AssetReferenceListConverter Instance = new();

    public override bool CanConvert(Type objectType) => SavedTypes.ElementOf(objectType) is { } e && SavedTypes.IsReference(e);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var item in (System.Collections.IEnumerable)value!)
        {
            if (item == null)
            {
                // An empty slot is written as null so that the items after it keep their
                // positions.
                writer.WriteNull();
            }
            else
            {
                writer.WriteValue(SavedReferences.NameOf(item));
            }
        }

        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var elementType = SavedTypes.ElementOf(objectType)!;
        if (reader.TokenType != JsonToken.StartArray)
        {
            throw new JsonSerializationException($"Expected a list of {elementType.Name} names at '{reader.Path}', found {reader.TokenType}.");
        }

        // Taken before the loop, because the reader's path moves on as the elements are read.
        var path = reader.Path;
        var names = new List<string?>();
        // Runs in both passes, so the reader ends on the closing bracket even when the names go
        // unused.
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            names.Add(SavedReferences.ReadName(reader, elementType));
        }

        if (SavedReferences.PassOf(serializer) is not { Applying: true } pass)
        {
            return existingValue;
        }

        var items = new List<object?>(names.Count);
        var missing = new List<string>();
        foreach (var name in names)
        {
            var found = name == null ? null : SavedReferences.Find(name, elementType);
            if (name != null && found == null)
            {
                missing.Add(name);
            }

            items.Add(found);
        }

        // For names A, null, B with B unknown, items is A, null, null but missing holds only B, so
        // the existing list is returned.
        if (missing.Count > 0)
        {
            SavedReferences.ReportMissing(pass, path, elementType, missing);
            return existingValue;
        }

        return SavedTypes.BuildList(objectType, elementType, items, existing: null);
    }
}
