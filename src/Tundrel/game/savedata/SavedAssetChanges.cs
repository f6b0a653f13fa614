using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// The saved assets of one list as a source of the run's save: at each save only the assets whose saved
/// values changed since their files were last written or read are written, and an asset whose file was
/// changed by anyone else is written again. Finding that nothing changed allocates nothing.
/// </summary>
internal sealed class SavedAssetChanges : ISaveSource
{
    private readonly Func<IReadOnlyList<JSONSerializableDataAsset?>> assets;
    private readonly Dictionary<JSONSerializableDataAsset, (string Name, string Path)> paths = new();
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private readonly List<(string Path, ulong Fingerprint)> pending = new();

    public SavedAssetChanges(Func<IReadOnlyList<JSONSerializableDataAsset?>> assets) => this.assets = assets;

    public SavedAssetChanges(JSONSerializableDataAsset[] assets)
        : this(() => assets)
    {
    }

    public void AddChanges(SaveSet set)
    {
        pending.Clear();
        seen.Clear();
        var list = assets();

        // From the last: of assets that share a file, the later one is written.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var asset = list[i];
            if (asset == null || !TryGetPath(asset, out var path) || !seen.Add(path) || SavedAssetFiles.IsProtected(path))
            {
                continue;
            }

            var fingerprint = SavedFieldTable.Of(asset.GetType()).Fingerprint(asset);
            if (SavedAssetFiles.IsOnDisk(path, fingerprint))
            {
                continue;
            }

            if (SavedAssetFiles.Encode(asset) is { } bytes)
            {
                set.Add(JSONSerializableDataAsset.DirectoryName + "/" + Path.GetFileName(path), bytes);
                pending.Add((path, fingerprint));
            }
        }
    }

    public void Committed(bool saved)
    {
        foreach (var (path, fingerprint) in pending)
        {
            SavedAssetFiles.Written(path, fingerprint, saved);
        }

        pending.Clear();
    }

    /// <summary>The asset's file, worked out again only when its name changed.</summary>
    private bool TryGetPath(JSONSerializableDataAsset asset, out string path)
    {
        if (paths.TryGetValue(asset, out var known) && known.Name == asset.Name)
        {
            path = known.Path;
            return true;
        }

        if (!asset.TryGetFilePath(out path))
        {
            return false;
        }

        paths[asset] = (asset.Name, path);
        return true;
    }
}
