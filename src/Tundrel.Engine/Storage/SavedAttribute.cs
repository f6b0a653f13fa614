namespace Tundrel.Engine;

/// <summary>Marks a non-public field as part of an object's saved data.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
