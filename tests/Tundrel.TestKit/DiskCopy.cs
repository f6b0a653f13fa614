namespace Tundrel.TestKit;

/// <summary>The disk as a crash at some instant leaves it: a copy of a folder taken then, for recovery to be tried on.</summary>
public static class DiskCopy
{
    public static void Folder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            Folder(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
