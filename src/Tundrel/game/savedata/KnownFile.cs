namespace VantorGames.Tundrel.SaveData;

/// <summary>A saved file's text as this run last wrote or read it, with the length and write time it had then.</summary>
internal readonly record struct KnownFile(string Text, long Length, DateTime WriteTimeUtc)
{
    public static KnownFile Of(string path, string text)
    {
        var info = new FileInfo(path);
        return new KnownFile(text, info.Length, info.LastWriteTimeUtc);
    }

    /// <summary>False once anyone else (another copy of the game, a hand edit) has changed the file.</summary>
    public bool Matches(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.Length == Length && info.LastWriteTimeUtc == WriteTimeUtc;
    }
}
