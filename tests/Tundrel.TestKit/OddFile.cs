namespace Tundrel.Engine.Tests.Storage;

/// <summary>Puts what is not a regular file where the game expects one of its files.</summary>
internal static class OddFile
{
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
