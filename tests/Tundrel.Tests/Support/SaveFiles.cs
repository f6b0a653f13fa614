namespace Tundrel.Tests.Support;

/// <summary>Where a run of the game keeps the files of its saved data assets.</summary>
internal static class SaveFiles
{
    extension(TestRun run)
    {
        public string SaveDirectory => Path.Combine(run.DataDirectory, "SO_Data");

        public string SaveFile(string assetName) => Path.Combine(run.SaveDirectory, assetName + ".json");
    }
}
