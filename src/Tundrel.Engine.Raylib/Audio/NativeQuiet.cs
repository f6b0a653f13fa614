using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Runs a native call with the process's stdout and stderr sent to /dev/null. Opening audio on a
/// machine without a sound card makes ALSA and Raylib print dozens of lines that say no more than
/// our one log line does. Where the C library cannot be reached, the call runs as it is.
/// </summary>
internal static partial class NativeQuiet
{
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }

        int savedOut, savedErr, sink;
        try
        {
            Flush(IntPtr.Zero);
            sink = Open("/dev/null", WriteOnly);
            savedOut = Dup(1);
            savedErr = Dup(2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            action();
            return;
        }

        if (sink < 0 || savedOut < 0 || savedErr < 0)
        {
            CloseAll(sink, savedOut, savedErr);
            action();
            return;
        }

        Dup2(sink, 1);
        Dup2(sink, 2);
        try
        {
            action();
        }
        finally
        {
            Flush(IntPtr.Zero); // C's buffered stdout would otherwise print after the restore
            Dup2(savedOut, 1);
            Dup2(savedErr, 2);
            CloseAll(sink, savedOut, savedErr);
        }
    }

    private static void CloseAll(params ReadOnlySpan<int> fds)
    {
        foreach (var fd in fds)
        {
            if (fd >= 0)
            {
                Close(fd);
            }
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
