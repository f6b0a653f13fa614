using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tundrel.Engine;

/// <summary>
/// The few file-system facts and calls .NET does not give: the kind of a file (a named pipe or a device
/// looks like an empty regular file to <see cref="FileInfo"/>), a file's identity without allocating,
/// opening for writing without following a link or blocking on a pipe, folder locks, and flushing a
/// directory's entries to disk. Where the C library lacks a call, a managed stand-in does what it can.
/// </summary>
internal static partial class NativeFiles
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxBasic = 0x7FF;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int InodeOffset = 32;
    private const int SizeOffset = 40;
    private const int ModifiedOffset = 112;
    private const int DeviceOffset = 136;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private const int TypeLink = 0xA000;

    private const int ReadOnly = 0;
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NewFileMode = 0x1A4; // rw-r--r--
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int ErrorWouldBlock = 11;

    private static bool hasStatx = OperatingSystem.IsLinux();
    private static bool hasOpen = !OperatingSystem.IsWindows();

    // The only open flag whose value differs between the architectures the game runs on.
    private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64
        or Architecture.Ppc64le ? 0x8000 : 0x20000;

    public static FileKind KindOf(string path)
    {
        if (Statx(AtFdCwd, path, 0, out var mode, out _))
        {
            return KindOfMode(mode);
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

    /// <summary>What the path itself is, a link being a link whatever it points to.</summary>
    public static FileKind EntryKindOf(string path)
    {
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, out var mode, out _))
        {
            return (mode & TypeMask) == TypeLink ? FileKind.Link : KindOfMode(mode);
        }

        if (new FileInfo(path).LinkTarget != null)
        {
            return FileKind.Link;
        }

        return KindOf(path);
    }

    /// <summary>Identifies the file now at the path, without allocating; <see cref="FileStamp.None"/> when there is none.</summary>
    public static FileStamp StampOf(string path)
    {
        if (Statx(AtFdCwd, path, 0, out var mode, out var stamp))
        {
            return (mode & TypeMask) == TypeRegular ? stamp : FileStamp.None;
        }

        if (hasStatx)
        {
            return FileStamp.None;
        }

        var info = new FileInfo(path);
        return info.Exists ? new FileStamp(info.Length, info.LastWriteTimeUtc.Ticks, 0, 0, 0) : FileStamp.None;
    }

    /// <summary>
    /// Opens a regular file to write and read, made if missing: never through a link, never waiting on a
    /// pipe. Null with the reason when the path is not a regular file or cannot be opened.
    /// </summary>
    public static SafeFileHandle? OpenRegularForWrite(string path, bool append, out string reason)
    {
        reason = "";
        if (hasOpen)
        {
            try
            {
                var fd = open(path, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec | (append ? Append : 0), NewFileMode);
                if (fd < 0)
                {
                    reason = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
                    return null;
                }

                var handle = new SafeFileHandle(fd, ownsHandle: true);
                if (hasStatx && Statx(fd, "", AtEmptyPath, out var mode, out _) && (mode & TypeMask) != TypeRegular)
                {
                    handle.Dispose();
                    reason = "not a regular file";
                    return null;
                }

                return handle;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                hasOpen = false;
            }
        }

        try
        {
            if (EntryKindOf(path) is not (FileKind.Missing or FileKind.Regular))
            {
                reason = "not a regular file";
                return null;
            }

            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Takes an exclusive lock on a folder that the system drops when this process ends, however it ends.
    /// Null when another process holds it (<paramref name="held"/>) or it cannot be taken (the reason says why).
    /// </summary>
    public static IDisposable? LockFolder(string directory, out bool held, out string reason)
    {
        held = false;
        reason = "";
        if (hasOpen)
        {
            try
            {
                var fd = open(directory, ReadOnly | CloseOnExec, 0);
                if (fd < 0)
                {
                    reason = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
                    return null;
                }

                var handle = new SafeFileHandle(fd, ownsHandle: true);
                if (flock(fd, LockExclusive | LockNoWait) == 0)
                {
                    return handle;
                }

                var error = Marshal.GetLastPInvokeError();
                held = error == ErrorWouldBlock;
                reason = Marshal.GetPInvokeErrorMessage(error);
                handle.Dispose();
                return null;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                hasOpen = false;
            }
        }

        // Elsewhere a file that no one else may open stands in; the system closes it with the process.
        try
        {
            return new FileStream(Path.Combine(directory, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e)
        {
            held = true;
            reason = e.Message;
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Makes renames and removals in the directory durable; a no-op where directories cannot be opened.</summary>
    public static void FlushDirectory(string directory)
    {
        if (!hasOpen)
        {
            return;
        }

        int fd;
        try
        {
            fd = open(directory, ReadOnly | CloseOnExec, 0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            hasOpen = false;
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

    private static FileKind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        TypeRegular => FileKind.Regular,
        TypeDirectory => FileKind.Directory,
        _ => FileKind.Special,
    };

    private static bool Statx(int dirfd, string path, int flags, out int mode, out FileStamp stamp)
    {
        mode = 0;
        stamp = FileStamp.None;
        if (!hasStatx)
        {
            return false;
        }

        try
        {
            Span<byte> buffer = stackalloc byte[StatxSize];
            if (statx(dirfd, path, flags, StatxBasic, ref MemoryMarshal.GetReference(buffer)) != 0)
            {
                return false;
            }

            mode = BitConverter.ToUInt16(buffer[ModeOffset..]);
            stamp = new FileStamp(
                BitConverter.ToInt64(buffer[SizeOffset..]),
                BitConverter.ToInt64(buffer[ModifiedOffset..]),
                BitConverter.ToUInt32(buffer[(ModifiedOffset + 8)..]),
                BitConverter.ToUInt64(buffer[InodeOffset..]),
                BitConverter.ToUInt64(buffer[DeviceOffset..]));
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            hasStatx = false; // an old C library: links and folders are still told apart by the callers
            return false;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
