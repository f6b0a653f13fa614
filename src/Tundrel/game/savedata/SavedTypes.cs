using System.Collections;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>How a saved field's type is written: as a reference by name, a nested record or a plain value.</summary>
internal static class SavedTypes
{
    /// <summary>Data assets and templates live in the asset registry and are written by name.</summary>
    public static bool IsReference(Type type) => typeof(DataAsset).IsAssignableFrom(type) || type == typeof(Template);

    /// <summary>A plain class of saved fields, filled in place on load so that holders of it keep seeing it.</summary>
    public static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !IsReference(type) &&
        !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>The element type of an array or a List, else null.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>An array or List of the given kind holding the items; reuses the existing list when it can.</summary>
    public static object BuildList(Type listType, Type elementType, List<object?> items, object? existing)
    {
        if (listType.IsArray)
        {
            var array = existing is Array old && old.Length == items.Count ? old : Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i], i);
            }

            return array;
        }

        var list = existing as IList ?? (IList)Activator.CreateInstance(listType)!;
        list.Clear();
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }
}
