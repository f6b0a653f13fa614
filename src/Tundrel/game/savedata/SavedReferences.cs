using Newtonsoft.Json;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>Data assets and templates are saved by name and looked up in the asset registry on load.</summary>
internal static class SavedReferences
{
    public static string NameOf(object reference) => reference switch
    {
        DataAsset asset => asset.Name,
        Template template => template.Name,
        _ => throw new JsonSerializationException($"Not a data asset or template: {reference.GetType().Name}."),
    };

    /// <summary>The name at the reader's token, or null for a JSON null.</summary>
    public static string? ReadName(JsonReader reader, Type type) => reader.TokenType switch
    {
        JsonToken.String => (string)reader.Value!,
        JsonToken.Null => null,
        _ => throw new JsonSerializationException($"Expected the name of a {type.Name} at '{reader.Path}', found {reader.TokenType}."),
    };

    public static object? Find(string name, Type type)
    {
        var found = Assets.Load<object>(name);
        return type.IsInstanceOfType(found) ? found : null;
    }

    public static LoadPass? PassOf(JsonSerializer serializer) => serializer.Context.Context as LoadPass;

    public static void ReportMissing(LoadPass pass, string path, Type type, IEnumerable<string> names) =>
        pass.Corrections.Add($"'{path}' refers to no {type.Name} named {string.Join(", ", names.Select(n => $"\"{n}\""))}, " +
                             "the reference set in the game is kept");
}
