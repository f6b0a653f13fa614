/*
 * Stores a single asset field as the asset's name and looks that name up again on reading, but
 * only in the applying pass; a checking pass gets the existing value back.
 */
using Newtonsoft.Json;

namespace VantorGames.Tundrel.SaveData;

/// <summary>A field holding one data asset or template, written as its name.</summary>
internal sealed class AssetReferenceConverter : JsonConverter
{
    public static readonly AssetReferenceConverter Instance = new();

    public override bool CanConvert(Type objectType) => SavedTypes.IsReference(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(SavedReferences.NameOf(value!));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var name = SavedReferences.ReadName(reader, objectType);
        if (name == null || SavedReferences.PassOf(serializer) is not { Applying: true } pass)
        {
            // A null name also ends here, so it keeps the current reference instead of clearing
            // it.
            return existingValue;
        }

        var found = SavedReferences.Find(name, objectType);
        if (found == null)
        {
            // An unknown name is noted on the pass and the field keeps its reference.
            SavedReferences.ReportMissing(pass, reader.Path, objectType, [name]);
            return existingValue;
        }

        return found;
    }
}
