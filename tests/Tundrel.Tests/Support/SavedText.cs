namespace Tundrel.Tests.Support;

/// <summary>Saved files as this build writes them: the save version first, then the asset's keys.</summary>
internal static class SavedText
{
    public static string Current(string json) =>
        json == "{}" ? $"{{\"saveVersion\":{JSONSerializableDataAsset.SAVE_VERSION}}}"
            : $"{{\"saveVersion\":{JSONSerializableDataAsset.SAVE_VERSION},{json[1..]}";
}
