/*
 * Decides which fields of a saved object reach the JSON and how each is converted. When Newtonsoft
 * builds a type's contract, it takes the fields from GetSerializableMembers and passes each to
 * CreateProperty. SaveJson uses one resolver for writing and loading, so both follow the same
 * rules.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// Writes exactly the saved fields: public instance fields and non-public ones marked [Saved],
/// base class first, each class in declaration order. Properties, events and readonly fields are left out.
/// </summary>
internal sealed class SavedFieldsContractResolver : DefaultContractResolver
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var chain = new List<Type>();
        // Reflection on a derived type does not return its base's private fields, so each level is
        // asked for its own.
        for (var type = objectType; type != null && type != typeof(object); type = type.BaseType)
        {
            chain.Add(type);
        }

        chain.Reverse();
        var members = new List<MemberInfo>();
        foreach (var type in chain)
        {
            // GetFields promises no order; sorting keeps the text stable, which SavedAssetFiles
            // needs when it compares whole texts to skip unchanged files.
            members.AddRange(type.GetFields(DeclaredFields).Where(IsSaved).OrderBy(f => f.MetadataToken));
        }

        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // The base marks non-public fields unreadable and unwritable, which would drop those
        // marked [Saved].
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
            // Overrides the serializer-wide Replace, so the nested object already there is filled.
            property.ObjectCreationHandling = ObjectCreationHandling.Reuse;
        }

        return property;
    }

    private static bool IsSaved(FieldInfo field) =>
        !field.IsInitOnly && (field.IsPublic || field.IsDefined(typeof(SavedAttribute), inherit: false));
}
