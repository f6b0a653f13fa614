/*
 * Tells Json.NET which members of a saved class to write and read, and how. Json.NET builds a
 * type's contract through CreateProperties, whose base call takes the members from
 * GetSerializableMembers and passes them one by one to CreateProperty. Contracts are cached per
 * resolver instance, so withVersion is fixed at construction. The fields come from the same table
 * the fingerprint walks, which keeps file content and change tracking in step.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Writes exactly the saved fields of <see cref="SavedFieldTable"/>; properties, events and readonly fields
/// are left out. The resolver of saved assets' files also writes the save version first.
/// </summary>
internal sealed class SavedFieldsContractResolver : DefaultContractResolver
{
    private readonly bool withVersion;

    public SavedFieldsContractResolver(bool withVersion) => this.withVersion = withVersion;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        SavedFieldTable.Of(objectType).Fields.Select(f => (MemberInfo)f.Info).ToList();

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        if (withVersion && typeof(JSONSerializableDataAsset).IsAssignableFrom(type))
        {
            // Inserted after the base call has put the fields in order, so index 0 places the
            // version ahead of them. Nested record types fail the test above and carry none.
            properties.Insert(0, new JsonProperty
            {
                PropertyName = SaveJson.VersionKey,
                UnderlyingName = SaveJson.VersionKey,
                PropertyType = typeof(int),
                DeclaringType = type,
                ValueProvider = SaveVersionValue.Instance,
                Readable = true,
                Writable = false,
            });
        }

        return properties;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // By default Json.NET treats a non-public field without its own attributes as neither
        // readable nor writable; a private [Saved] field would drop out of the file without these
        // two settings.
        property.Readable = true;
        property.Writable = true;

        var type = property.PropertyType!;
        var element = SavedTypes.ElementOf(type);
        if (SavedTypes.IsReference(type))
        {
            property.Converter = AssetReferenceConverter.Instance;
        }
        else if (element != null && SavedTypes.IsReference(element))
        {
            property.Converter = AssetReferenceListConverter.Instance;
        }
        else if (element != null && SavedTypes.IsRecord(element))
        {
            property.Converter = RecordListConverter.Instance;
        }
        else if (SavedTypes.IsRecord(type))
        {
            // Fills the instance the field already holds, so other holders of that object see the
            // loaded values.
            property.ObjectCreationHandling = ObjectCreationHandling.Reuse;
        }

        return property;
    }

    /// <summary>The save version every asset file is written with.</summary>
    private sealed class SaveVersionValue : IValueProvider
    {
        public static readonly SaveVersionValue Instance = new();
        private static readonly object Version = JSONSerializableDataAsset.SAVE_VERSION;

        public object GetValue(object target) => Version;

        public void SetValue(object target, object? value)
        {
        }
    }
}
