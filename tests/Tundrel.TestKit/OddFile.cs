namespace Tundrel.TestKit;

/// <summary>Puts what is not a regular file where the game expects one of its files.</summary>
public static class OddFile
{
    /// <summary>Each kind <see cref="Make"/> knows, the link to a device both as one that never ends and as one of noise.</summary>
    public static TheoryData<string> Kinds() => ["link to /dev/zero", "link to /dev/urandom", "named pipe", "folder", "link to nothing"];

    /// <param name="kind">"named pipe", "folder", "link to nothing", or "link to " and where it leads.</param>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "named pipe":
                System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            default:
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
        }
    }
}
