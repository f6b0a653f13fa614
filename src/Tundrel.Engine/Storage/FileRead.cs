namespace Tundrel.Engine;

/// <summary>How reading a player file went; see <see cref="SafeFile.Read"/>.</summary>
public enum FileRead
{
    Read,
    Missing,

    /// <summary>Not a regular file (a directory, a device, a pipe, a dangling link); it was not opened.</summary>
    NotRegular,

    /// <summary>More bytes than the limit; only the limit and one byte were read.</summary>
    TooLarge,

    /// <summary>Opening or reading failed (permissions, a lock, an I/O error).</summary>
    Unreadable,
}
