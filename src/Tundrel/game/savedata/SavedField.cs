using System.Reflection;
using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>One saved field of a class: its key in the file, and whether it is progress or tuning.</summary>
internal sealed class SavedField
{
    private readonly Type? recordType;

    public SavedField(FieldInfo info)
    {
        Info = info;
        IsProgress = info.IsDefined(typeof(ProgressAttribute), inherit: false);
        var element = SavedTypes.ElementOf(info.FieldType);
        IsList = element != null;
        var held = element ?? info.FieldType;
        recordType = SavedTypes.IsRecord(held) ? held : null;
    }

    public FieldInfo Info { get; }

    public string Key => Info.Name;

    /// <summary>Marked [Progress]: kept from a save of any version. Unmarked values are tuning; unmarked records are looked into.</summary>
    public bool IsProgress { get; }

    /// <summary>An array or a List.</summary>
    public bool IsList { get; }

    /// <summary>The fields of the record the field holds, itself or as list entries; null for plain values and references.</summary>
    public SavedFieldTable? Record => recordType == null ? null : SavedFieldTable.Of(recordType);
}
