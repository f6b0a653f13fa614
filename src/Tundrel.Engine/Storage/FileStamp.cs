namespace Tundrel.Engine;

/// <summary>
/// Which file sits at a path and as what size and write time: a rename over it (another copy of the
/// game, an editor saving) or a write to it changes the stamp. Taken without allocating.
/// </summary>
public readonly record struct FileStamp(long Size, long ModifiedSeconds, uint ModifiedNanoseconds, ulong Inode, ulong Device)
{
    /// <summary>No regular file at the path.</summary>
    public static readonly FileStamp None = new(-1, 0, 0, 0, 0);

    public static FileStamp Of(string path) => NativeFiles.StampOf(path);
}
