using VantorGames.Tundrel.SaveData;

namespace VantorLibrary.VLocalDataManager;

/// <summary>Saves any serializable object as a JSON text file in the data directory.</summary>
public class LocalDataSaver
{
    /// <summary>
    /// Writes <paramref name="dataObject"/> to "<paramref name="fileName"/>.txt" in the data directory, atomically.
    /// The name may hold "/"-separated folders, which must exist; a failed save is a warning and keeps the old file.
    /// </summary>
    public void SaveData<T>(T dataObject, string fileName)
    {
        ArgumentNullException.ThrowIfNull(dataObject);
        LocalDataFiles.Save(dataObject, fileName);
    }
}
