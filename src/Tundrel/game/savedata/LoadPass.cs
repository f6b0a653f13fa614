namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// A file is applied twice: first to a blank object to prove it fits the asset's fields, then to the
/// asset itself. Only the second pass resolves references and notes what it had to correct.
/// </summary>
internal sealed class LoadPass
{
    public LoadPass(string assetName, bool applying)
    {
        AssetName = assetName;
        Applying = applying;
    }

    public string AssetName { get; }
    public bool Applying { get; }

    /// <summary>What the file held that the game could not take as it was; one warning names them all.</summary>
    public List<string> Corrections { get; } = new();
}
