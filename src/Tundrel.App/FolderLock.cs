using Tundrel.Engine;

namespace Tundrel.App;

/// <summary>
/// The data folder's lock, held for the whole run: two games on one folder would each write over the
/// other's saves. Where the folder cannot be locked at all, the game plays on and says so in the log.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private readonly DataFolderLock? held;
    private readonly string directory;
    private readonly string problem;

    private FolderLock(string directory, DataFolderLock? held, bool inUse, string problem)
    {
        this.directory = directory;
        this.held = held;
        this.problem = problem;
        InUse = inUse;
    }

    /// <summary>Another game holds the folder.</summary>
    public bool InUse { get; }

    public static FolderLock Take(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(directory, null, inUse: false, e.Message); // the log tells why nothing can be saved
        }

        var held = DataFolderLock.Take(directory, out var inUse, out var problem);
        return new FolderLock(directory, held, inUse, problem);
    }

    public void WarnIfUnlocked()
    {
        if (held == null && !InUse)
        {
            Log.Warning($"The data folder \"{directory}\" cannot be locked ({problem}); nothing keeps a second game off it.");
        }
    }

    public void Dispose() => held?.Dispose();
}
