namespace Tundrel.Engine;

/// <summary>A named data object registered with the built-in assets; one instance per app run.</summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
