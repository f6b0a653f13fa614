using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>
/// A data asset that writes its saved fields to its own JSON file, named after the asset, in the
/// "SO_Data" folder of the data directory, and reads them back over itself. Fields marked [Progress]
/// are the player's; the others are tuning, which a save of an older version does not bring back.
/// </summary>
public abstract class JSONSerializableDataAsset : DataAsset
{
    /// <summary>
    /// The version every saved file is written with. Raise it whenever shipped tuning changes (a price,
    /// a size, a duration): files of an older version keep their progress and take the new tuning.
    /// 3: the economy retuned, hands hired without levels after, a plot's full price noted in its file.
    /// </summary>
    public const int SAVE_VERSION = 3;

    /// <summary>The version of files that carry none: those of the builds before versions were saved.</summary>
    public const int OLDEST_SAVE_VERSION = 1;

    private static readonly string _dataAssetsDataDirectory = "SO_Data";

    protected JSONSerializableDataAsset()
    {
    }

    /// <summary>The name of the folder of every saved asset's file, under the data directory.</summary>
    internal static string DirectoryName => _dataAssetsDataDirectory;

    /// <summary>The folder of every saved asset's file in this run.</summary>
    internal static string DirectoryPath => Path.GetFullPath(Path.Combine(AppPaths.DataDirectory, _dataAssetsDataDirectory));

    /// <summary>Writes the asset's file now, on its own, if it changed since it was last written or read.</summary>
    public void Save() => Saves.SaveOnly(new SavedAssetChanges([this]));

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

    /// <summary>The asset as it is now, for the checks of a load to fall back on what it held before.</summary>
    internal JSONSerializableDataAsset Snapshot() => (JSONSerializableDataAsset)MemberwiseClone();

    /// <summary>
    /// Runs after a saved file was applied: put back into range every value that no play can produce
    /// (a file edited by hand, or written by a broken copy of the game), noting each one on the check;
    /// and, for a file of another version, square the progress it kept with the tuning it took.
    /// </summary>
    protected virtual void CheckLoadedValues(SavedValueCheck check)
    {
    }
}
