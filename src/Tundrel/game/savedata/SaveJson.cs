using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VantorGames.Tundrel.SaveData;

/// <summary>The JSON form of saved objects: compact, saved fields only, floats exact, nesting capped.</summary>
internal static class SaveJson
{
    /// <summary>Saved data nests a few levels; anything deeper is not ours and is refused early.</summary>
    public const int MaxDepth = 32;

    private static readonly SavedFieldsContractResolver Resolver = new();
    private static readonly JsonSerializer Writer = JsonSerializer.Create(Settings(NullValueHandling.Include, null));

    public static string Serialize(object value)
    {
        var text = new StringWriter(new System.Text.StringBuilder(256), CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            Writer.Serialize(writer, value);
        }

        return text.ToString();
    }

    /// <summary>One JSON object and nothing after it; throws <see cref="JsonException"/> otherwise.</summary>
    public static JObject Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            MaxDepth = MaxDepth,
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        var root = JObject.Load(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException($"Unexpected {reader.TokenType} after the end of the object, at '{reader.Path}'.");
            }
        }

        return root;
    }

    /// <summary>
    /// Applies the object to the target: named fields are replaced (nested records and their lists
    /// filled in place), fields it leaves out or sets to null keep their values, unknown keys are ignored.
    /// </summary>
    public static void Populate(JObject source, object target, LoadPass pass)
    {
        var serializer = JsonSerializer.Create(Settings(NullValueHandling.Ignore, pass));
        using var reader = source.CreateReader();
        serializer.Populate(reader, target);
    }

    /// <summary>Proves the object fits the target's type by applying it to a blank instance of that type.</summary>
    public static void Check(JObject source, Type targetType, string assetName) =>
        Populate(source, RuntimeHelpers.GetUninitializedObject(targetType), new LoadPass(assetName, applying: false));

    // The streaming context is the one way Newtonsoft hands per-call state to converters;
    // only its formatter-era constructor is marked obsolete.
#pragma warning disable SYSLIB0050
    private static JsonSerializerSettings Settings(NullValueHandling nulls, LoadPass? pass) => new()
    {
        ContractResolver = Resolver,
        Converters = { FloatConverter.Instance, VectorConverter.Instance },
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = nulls,
        MaxDepth = MaxDepth,
        Formatting = Formatting.None,
        FloatFormatHandling = FloatFormatHandling.String,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        Culture = CultureInfo.InvariantCulture,
        Context = new StreamingContext(StreamingContextStates.Other, pass),
    };
#pragma warning restore SYSLIB0050
}
