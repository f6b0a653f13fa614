using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

/// <summary>
/// Loads the listed data assets when created and saves them whenever the app is paused or resumed,
/// when it quits, and every half minute of play in which something changed, so that a crash or a
/// lost display costs little. The assets join the run's save: each save is all or nothing across
/// their files and the settings, and writes only the assets that changed.
/// </summary>
public sealed class DataAssetJSONSerializer : Component
{
    public const float AUTOSAVE_INTERVAL = 30f;

    /// <summary>
    /// Raised on quit before the last save, for whatever still owes the player something (an
    /// exchange in flight) to pay it now: the order of the quit hooks themselves is not fixed.
    /// </summary>
    public static readonly Hook OnBeforeQuitSave = new();

    public JSONSerializableDataAsset[] datas = [];

    private readonly SavedAssetChanges changes;
    private float sinceSave;

    public DataAssetJSONSerializer() => changes = new SavedAssetChanges(() => datas);

    static DataAssetJSONSerializer() => RunReset.Register(static () => OnBeforeQuitSave.Clear());

    public void Save() => Save(autosave: false);

    public void Load()
    {
        Saves.Recover();
        var files = new List<(JSONSerializableDataAsset Asset, string Path)>();
        foreach (var data in datas)
        {
            if (data != null && data.TryGetFilePath(out var path))
            {
                files.Add((data, path));
            }
        }

        // Missing files are no news at the terminal: on a first start none exist, and after an update
        // the new lakes' and workers' files simply start on their shipped values. The log file lists each.
        var missing = files.Count(f => !File.Exists(f.Path));
        foreach (var (data, path) in files)
        {
            SavedAssetFiles.Load(data, path, quietIfMissing: true);
        }

        if (files.Count > 0)
        {
            if (missing == files.Count)
            {
                Log.Notice($"New game: saves go to {AppPaths.DataDirectory}");
            }
            else if (missing > 0)
            {
                Log.Notice($"{missing} of {files.Count} saved files are new to this save and start on their shipped values.");
            }

            SavedAssetFiles.ProbeWritable();
        }

        Saves.Add(changes);
    }

    protected override void OnCreate() => Load();

    protected override void OnDestroy() => Saves.Remove(changes);

    protected override void OnFrame()
    {
        sinceSave += Clock.DeltaTime;
        if (sinceSave >= AUTOSAVE_INTERVAL)
        {
            Save(autosave: true);
        }
    }

    protected override void OnAppPause(bool paused) => Save();

    protected override void OnAppQuit()
    {
        OnBeforeQuitSave.Invoke();
        Save();
    }

    private void Save(bool autosave)
    {
        sinceSave = 0f;
        Saves.Save(autosave);
    }
}
