using Tundrel.Engine;

namespace VantorGames.Tundrel.SaveData;

/// <summary>
/// A saved file as this run last wrote or read it: the fingerprint of the asset's saved values then, and
/// the stamp the file had. Both still matching means the file holds what the asset would write now.
/// </summary>
internal readonly record struct KnownFile(ulong Fingerprint, FileStamp Stamp)
{
    public static KnownFile Of(string path, ulong fingerprint) => new(fingerprint, FileStamp.Of(path));

    /// <summary>False once the asset changed, or anyone else (another copy of the game, a hand edit) changed the file.</summary>
    public bool Matches(string path, ulong fingerprint) => Fingerprint == fingerprint && FileStamp.Of(path) == Stamp;
}
