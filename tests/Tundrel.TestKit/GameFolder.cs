using Tundrel.Engine;

namespace Tundrel.TestKit;

/// <summary>
/// A folder of the test's own, with a data folder inside it and the log captured for as long as it
/// lives; removed with everything in it at the end. Whatever a test writes beside the data folder
/// goes in <see cref="Root"/>, so nothing of one test is left behind or seen by another.
/// </summary>
public sealed class GameFolder : IDisposable
{
    public GameFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "tundrel-tests", Guid.NewGuid().ToString("N"));
        Directory = Path.Combine(Root, "data");
        System.IO.Directory.CreateDirectory(Directory);
        Log = Engine.Log.Capture();
    }

    /// <summary>The test's own folder.</summary>
    public string Root { get; }

    /// <summary>The data folder inside it, where the game keeps settings and saves.</summary>
    public string Directory { get; }

    /// <summary>Every line logged while the folder lives, over all the runs on it.</summary>
    public LogCapture Log { get; }

    /// <summary>A path inside the test's folder, beside the data folder.</summary>
    public string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    public void Dispose()
    {
        Log.Dispose();
        try
        {
            System.IO.Directory.Delete(Root, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
