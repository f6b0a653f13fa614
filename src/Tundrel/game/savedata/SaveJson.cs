using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace VantorGames.Tundrel.SaveData;

/// <summary>The JSON form of saved objects: compact, saved fields only, floats exact, nesting capped.</summary>
internal static class SaveJson
{
    /// <summary>Saved data nests a few levels; anything deeper is not ours and is refused early.</summary>
    public const int MaxDepth = 32;

    /// <summary>The first key of a saved asset's file: the save version of the build that wrote it.</summary>
    public const string VersionKey = "saveVersion";

    private static readonly SavedFieldsContractResolver Resolver = new(withVersion: false);
    private static readonly JsonSerializer Writer = JsonSerializer.Create(Settings(NullValueHandling.Include, null, Resolver));
    private static readonly JsonSerializer AssetWriter =
        JsonSerializer.Create(Settings(NullValueHandling.Include, null, new SavedFieldsContractResolver(withVersion: true)));

    /// <summary>The saved fields of any object, as a plain data file holds them.</summary>
    public static string Serialize(object value) => Serialize(Writer, value);

    /// <summary>A saved asset's file: its save version, then its saved fields.</summary>
    public static string SerializeAsset(JSONSerializableDataAsset asset) => Serialize(AssetWriter, asset);

    /// <summary>Removes the save version from a file's object; a file without one (or with one that is not a number) is of the oldest version.</summary>
    public static int TakeVersion(JObject json)
    {
        var token = json[VersionKey];
        json.Remove(VersionKey);
        return token is { Type: JTokenType.Integer } && token.Value<long>() is var v && v is > 0 and <= int.MaxValue
            ? (int)v
            : JSONSerializableDataAsset.OLDEST_SAVE_VERSION;
    }

    /// <summary>
    /// Leaves only the progress in a file's object, for a save of another version: its tuning gives way to
    /// the values the target holds. A list of records keeps the target's length; entries the file lacks keep theirs.
    /// </summary>
    public static void KeepProgress(JObject json, object? target, SavedFieldTable table)
    {
        foreach (var property in json.Properties().ToList())
        {
            var field = table.Find(property.Name);
            if (field is { IsProgress: true })
            {
                continue;
            }

            if (field?.Record is { } record)
            {
                var current = target == null ? null : field.Info.GetValue(target);
                if (!field.IsList && property.Value is JObject nested)
                {
                    KeepProgress(nested, current, record);
                    continue;
                }

                if (field.IsList && property.Value is JArray entries && current is System.Collections.IList list)
                {
                    while (entries.Count > list.Count)
                    {
                        entries.RemoveAt(entries.Count - 1);
                    }

                    while (entries.Count < list.Count)
                    {
                        entries.Add(JValue.CreateNull()); // an entry the file lacks keeps the one there
                    }

                    for (var i = 0; i < entries.Count; i++)
                    {
                        if (entries[i] is JObject entry)
                        {
                            KeepProgress(entry, list[i], record);
                        }
                    }

                    continue;
                }
            }

            property.Remove();
        }
    }

    private static string Serialize(JsonSerializer serializer, object value)
    {
        var text = new StringWriter(new System.Text.StringBuilder(256), CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            serializer.Serialize(writer, value);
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
        var serializer = JsonSerializer.Create(Settings(NullValueHandling.Ignore, pass, Resolver));
        using var reader = source.CreateReader();
        serializer.Populate(reader, target);
    }

    /// <summary>Proves the object fits the target's type by applying it to a blank instance of that type, which it returns.</summary>
    public static object Check(JObject source, Type targetType, string assetName)
    {
        var blank = RuntimeHelpers.GetUninitializedObject(targetType);
        Populate(source, blank, new LoadPass(assetName, applying: false));
        return blank;
    }

    // The streaming context is the one way Newtonsoft hands per-call state to converters;
    // only its formatter-era constructor is marked obsolete.
#pragma warning disable SYSLIB0050
    private static JsonSerializerSettings Settings(NullValueHandling nulls, LoadPass? pass, IContractResolver resolver) => new()
    {
        ContractResolver = resolver,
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
