using System.Runtime.InteropServices;

namespace Tundrel.Engine;

/// <summary>
/// The few file-system facts .NET does not give: the kind of a file (a named pipe or a device looks
/// like an empty regular file to <see cref="FileInfo"/>) and flushing a directory's entries to disk.
/// </summary>
internal static partial class NativeFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private const int OpenReadOnlyCloseOnExec = 0x80000;

    private static bool hasStatx = OperatingSystem.IsLinux();

    public static FileKind KindOf(string path)
    {
        if (hasStatx)
        {
            try
            {
                Span<byte> buffer = stackalloc byte[StatxSize];
                if (statx(AtFdCwd, path, 0, StatxType, ref MemoryMarshal.GetReference(buffer)) == 0)
                {
                    return (BitConverter.ToUInt16(buffer[ModeOffset..]) & TypeMask) switch
                    {
                        TypeRegular => FileKind.Regular,
                        TypeDirectory => FileKind.Directory,
                        _ => FileKind.Special,
                    };
                }
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                hasStatx = false; // an old C library: links and folders are still told apart below
            }
        }

        if (!hasStatx && (File.Exists(path) || Directory.Exists(path)))
        {
            // Elsewhere only links and directories can be told apart; the read cap still bounds the rest.
            var info = new FileInfo(path);
            if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target &&
                !File.Exists(target.FullName) && !Directory.Exists(target.FullName))
            {
                return FileKind.DanglingLink;
            }

            return Directory.Exists(path) ? FileKind.Directory : FileKind.Regular;
        }

        if (new FileInfo(path).LinkTarget != null)
        {
            return FileKind.DanglingLink;
        }

        // Present but not examinable (no search right on a parent, say): not to be opened either.
        return File.Exists(path) ? FileKind.Special : FileKind.Missing;
    }

    /// <summary>Makes renames and removals in the directory durable; a no-op where directories cannot be opened.</summary>
    public static void FlushDirectory(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int fd;
        try
        {
            fd = open(directory, OpenReadOnlyCloseOnExec);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return;
        }

        if (fd < 0)
        {
            return;
        }

        try
        {
            fsync(fd);
        }
        finally
        {
            close(fd);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
