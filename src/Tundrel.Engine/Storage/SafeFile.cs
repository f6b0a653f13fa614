using Microsoft.Win32.SafeHandles;

namespace Tundrel.Engine;

/// <summary>
/// Reads and opens files that anyone may have put in the data folder. Reads open only regular files (a
/// link to one is fine) and never take more than the limit plus one byte, whatever the file claims.
/// Files written in place (a log, a file appended to) are only ever regular files in the folder itself.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// Opens a file to append to, or to start afresh (<paramref name="append"/> false empties it), made if
    /// missing. Whatever else is at the path (a link, a pipe, a device, a folder) is moved aside first, as an
    /// unusable save is, named in <paramref name="setAsideAs"/>, and a new file is made in its place. The file
    /// is never opened through a link or left waiting on a pipe. Null with the reason when it cannot be opened.
    /// </summary>
    public static SafeFileHandle? OpenToWrite(string path, bool append, out string? setAsideAs, out string reason)
    {
        setAsideAs = null;
        if (NativeFiles.EntryKindOf(path) is not (FileKind.Missing or FileKind.Regular))
        {
            setAsideAs = AtomicFile.SetAside(path);
            if (setAsideAs == null)
            {
                reason = "not a regular file, and it could not be moved aside";
                return null;
            }
        }

        var handle = NativeFiles.OpenRegularForWrite(path, append, out reason);
        if (handle != null && !append)
        {
            try
            {
                RandomAccess.SetLength(handle, 0);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                handle.Dispose();
                reason = e.Message;
                return null;
            }
        }

        return handle;
    }

    public static FileRead Read(string path, int maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        switch (NativeFiles.KindOf(path))
        {
            case FileKind.Missing:
                return FileRead.Missing;
            case FileKind.Directory:
                reason = "a folder, not a file";
                return FileRead.NotRegular;
            case FileKind.DanglingLink:
                reason = "a link to nothing";
                return FileRead.NotRegular;
            case FileKind.Special:
                reason = "not a regular file";
                return FileRead.NotRegular;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 0L) + 1L)];
            var total = 0;
            while (total <= maxBytes)
            {
                if (total == buffer.Length)
                {
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }

                var n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0)
                {
                    break;
                }

                total += n;
            }

            if (total > maxBytes)
            {
                reason = $"larger than {maxBytes} bytes";
                return FileRead.TooLarge;
            }

            bytes = total == buffer.Length ? buffer : buffer[..total];
            return FileRead.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return FileRead.Unreadable;
        }
    }
}
