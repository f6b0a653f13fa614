namespace Tundrel.Engine;

/// <summary>
/// Reads files that anyone may have put in the data folder: only regular files are opened (a link
/// to one is fine), and never more than the limit plus one byte is read, whatever the file claims.
/// </summary>
public static class SafeFile
{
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
