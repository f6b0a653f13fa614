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

    /// <summary>The folder of every saved asset's file in this run.</summary>
    internal static string DirectoryPath => Path.GetFullPath(Path.Combine(AppPaths.DataDirectory, _dataAssetsDataDirectory));

    public void Save() => SavedAssetFiles.Save([this], autosave: false);

    /// <summary>Overwrites the saved fields that the file names; the others keep their values.</summary>
    public void LoadOwerwrite()
    {
        if (TryGetFilePath(out var path))
        {
            SavedAssetFiles.Load(this, path, quietIfMissing: false);
        }
    }

    /// <summary>The asset's file; false for a name that would lead outside the folder.</summary>
    internal bool TryGetFilePath(out string path)
    {
        path = Path.Combine(DirectoryPath, Name + ".json");
        if (SaveSet.IsPlainName(Name))
        {
            return true;
        }

        Log.Warning($"Data asset \"{Name}\" is neither saved nor loaded: its name is not a plain file name.", this);
        return false;
    }

    internal void CheckLoaded(SavedValueCheck check) => CheckLoadedValues(check);

    /// <summary>
    /// Runs after a saved file was applied: put back into range every value that no play can produce
    /// (a file edited by hand, or written by a broken copy of the game), noting each one on the check.
    /// </summary>
    protected virtual void CheckLoadedValues(SavedValueCheck check)
    {
    }
}
