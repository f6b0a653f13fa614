using VantorGames.Tundrel.SaveData;

namespace Tundrel.Tests.SaveData;

/// <summary>An asset whose own check of loaded values fails.</summary>
public sealed class BrokenCheckAsset : JSONSerializableDataAsset
{
    public string title = "shipped";

    protected override void CheckLoadedValues(SavedValueCheck check) => throw new InvalidOperationException("a bug in the check");
}
