using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>
/// A data asset that writes its saved fields to its own JSON file, named after the asset, in the
/// "SO_Data" folder of the data directory, and reads them back over itself.
/// </summary>
public abstract class JSONSerializableDataAsset : DataAsset
{
    private static readonly string _dataAssetsDataDirectory = "SO_Data";

    protected JSONSerializableDataAsset()
    {
    }

    public void Save()
    {
        if (TryGetFilePath(out var path))
        {
            SavedAssetFiles.Save(this, path);
        }
    }

    /// <summary>Overwrites the saved fields that the file names; the others keep their values.</summary>
    public void LoadOwerwrite()
    {
        if (TryGetFilePath(out var path))
        {
            SavedAssetFiles.Load(this, path);
        }
    }

    /// <summary>The asset's file; false for a name that would lead outside the folder.</summary>
    private bool TryGetFilePath(out string path)
    {
        var directory = Path.GetFullPath(Path.Combine(AppPaths.DataDirectory, _dataAssetsDataDirectory));
        path = Path.Combine(directory, Name + ".json");
        if (SavedAssetFiles.IsPlainFileName(Name))
        {
            return true;
        }

        Log.Warning($"Data asset \"{Name}\" is neither saved nor loaded: its name is not a plain file name.", this);
        return false;
    }
}
