namespace Tundrel.Engine;

/// <summary>
/// One game per data folder: a lock on the folder that the game holds for its whole run. It is the
/// system's own lock, so a game that is killed leaves none behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly IDisposable held;

    private DataFolderLock(IDisposable held) => this.held = held;

    /// <summary>
    /// Takes the folder's lock. Null when another game holds it (<paramref name="inUse"/>), or when the
    /// folder cannot be locked at all (a file system without locks); <paramref name="problem"/> says why.
    /// </summary>
    public static DataFolderLock? Take(string directory, out bool inUse, out string problem)
    {
        var taken = NativeFiles.LockFolder(directory, out inUse, out problem);
        return taken == null ? null : new DataFolderLock(taken);
    }

    public void Dispose() => held.Dispose();
}
