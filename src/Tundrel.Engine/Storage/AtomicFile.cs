using System.Text;

namespace Tundrel.Engine;

/// <summary>
/// File writes that never leave a half-written file: write a temporary file beside the
/// target, flush it to disk, then rename it over the target, keeping the old one as ".bak",
/// and flush the folder so the rename itself survives a power cut.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Encode(string text) => Utf8NoBom.GetBytes(text);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encode(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(directory);
        var temp = Stage(full, bytes);
        try
        {
            Install(temp, full);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        NativeFiles.FlushDirectory(directory);
    }

    /// <summary>Moves an unreadable file out of the way so it is kept but never overwritten.</summary>
    public static string? SetAside(string path)
    {
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            var target = $"{path}.corrupt-{stamp}";
            for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
            {
                target = $"{path}.corrupt-{stamp}-{n}";
            }

            // A rename moves a link or a folder itself, never what it points to.
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }

            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The temporary file beside <paramref name="path"/> that a process writes before renaming it into place.</summary>
    internal static string TempPathOf(string path, int processId) =>
        Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{processId}.tmp");

    /// <summary>Writes the bytes to this process's temporary file for the path and flushes them to disk.</summary>
    internal static string Stage(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = TempPathOf(path, Environment.ProcessId);
        TryDelete(temp); // one left by a save of ours that failed; made anew so that a link there is never followed
        try
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        return temp;
    }

    /// <summary>Renames a staged file over the path, keeping the file it replaces as ".bak".</summary>
    internal static void Install(string temp, string path)
    {
        if (File.Exists(path))
        {
            File.Replace(temp, path, path + ".bak", ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path);
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the target file is untouched either way.
        }
    }
}
