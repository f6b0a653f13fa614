using Tundrel.Engine;

/// <summary>
/// Loads the listed data assets when created and saves them whenever the app is paused or resumed,
/// and when it quits, so that closing the game keeps the progress made since the last pause.
/// </summary>
public sealed class DataAssetJSONSerializer : Component
{
    public JSONSerializableDataAsset[] datas = [];

    public void Save()
    {
        foreach (var data in datas)
        {
            data?.Save();
        }
    }

    public void Load()
    {
        foreach (var data in datas)
        {
            data?.LoadOwerwrite();
        }
    }

    protected override void OnCreate() => Load();

    protected override void OnAppPause(bool paused) => Save();

    protected override void OnAppQuit() => Save();
}
