using System.Collections.Concurrent;
using System.Reflection;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// The saved fields of one class, made once per class: public instance fields and non-public ones marked
/// [Saved], base class first, each class in declaration order, readonly fields left out. The writer takes
/// the file's keys from it, the loading of an older save which fields are progress, and the change
/// tracking a fingerprint of every saved value.
/// </summary>
internal sealed class SavedFieldTable
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedFieldTable> Tables = new();

    private Func<object, ulong>? fingerprint;

    private SavedFieldTable(Type type)
    {
        Type = type;
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        Fields = chain.SelectMany(t => t.GetFields(DeclaredFields).Where(IsSaved).OrderBy(f => f.MetadataToken))
            .Select(f => new SavedField(f))
            .ToArray();
    }

    public Type Type { get; }

    public IReadOnlyList<SavedField> Fields { get; }

    public static SavedFieldTable Of(Type type) => Tables.GetOrAdd(type, static t => new SavedFieldTable(t));

    public SavedField? Find(string key)
    {
        foreach (var field in Fields)
        {
            if (field.Key == key)
            {
                return field;
            }
        }

        return null;
    }

    /// <summary>
    /// A number that changes whenever a saved value of the object changes, nested records and list
    /// entries included; the same values give the same number for the whole run. Allocates nothing.
    /// </summary>
    public ulong Fingerprint(object target) => (fingerprint ??= SavedFingerprint.Compile(this))(target);

    private static bool IsSaved(FieldInfo field) =>
        !field.IsInitOnly && (field.IsPublic || field.IsDefined(typeof(SavedAttribute), inherit: false));
}
