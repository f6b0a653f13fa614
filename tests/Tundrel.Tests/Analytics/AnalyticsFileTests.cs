/*
 * Tries the analytics sink against awkward places on disk: something irregular at its path, a file
 * already full, and a path that cannot be opened. The first two tests go through the component:
 * Start subscribes it, then the level events are raised by hand. The last writes to a
 * JsonLinesSink directly. The asserts read the disk and the run's warnings, so they must come
 * before the run is disposed and its folder removed.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.Managers;
using VantorLibrary.VAnalytics;

namespace Tundrel.Tests.Analytics;

/// <summary>The analytics file is only ever a small regular file in the data folder, and it never holds up the game.</summary>
public class AnalyticsFileTests
{
    private static string FileIn(TestRun run) => Path.Combine(run.DataDirectory, VantorLibrary.VAnalytics.Analytics.FileName);

    /// <summary>Beside the data folder, in the test's own folder: where a link could lead the game out of it.</summary>
    private static string Outside(TestRun run) => run.Folder.PathOf("notes.txt");

    private static void Start(TestRun run)
    {
        new SceneObject("Analytics").AddComponent<ProgressionEvents>();
        run.FixedSteps(1);
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("folder")]
    [InlineData("link to a file outside")]
    [InlineData("link to nothing outside")]
    [InlineData("link to /dev/zero")]
    public void Whatever_is_there_that_is_not_a_regular_file_is_set_aside_and_the_events_go_to_a_new_one(string kind)
    {
        using var run = new TestRun();
        var path = FileIn(run);
        File.WriteAllText(Outside(run), "the player's own notes");
        var gone = run.Folder.PathOf("gone.txt");
        // The outside targets are known only once the run has its folder, so those two kinds
        // become "link to " and a real path here; the others reach OddFile unchanged.
        OddFile.Make(kind switch { "link to a file outside" => "link to " + Outside(run), "link to nothing outside" => "link to " + gone, _ => kind }, path);

        Start(run);
        LevelManager.OnLevelStart!.Invoke(1);
        LevelManager.OnLevelComplete!.Invoke(1);

        Assert.Equal(2, File.ReadAllLines(path).Length);
        // ReadAllLines follows a link, so the two lines alone would not prove that the path is now
        // a file of its own.
        Assert.Null(new FileInfo(path).LinkTarget);
        var warning = Assert.Single(run.Warnings);
        Assert.Contains(path, warning);
        Assert.Contains(Assert.Single(Directory.GetFileSystemEntries(run.DataDirectory, "analytics.jsonl.corrupt-*")), warning);
        Assert.Equal("the player's own notes", File.ReadAllText(Outside(run)));
        Assert.False(File.Exists(gone));
    }

    [Fact]
    public void Past_a_mebibyte_the_file_becomes_the_one_old_file_kept_and_a_new_one_starts()
    {
        using var run = new TestRun();
        var path = FileIn(run);
        // The line is 16 bytes with its newline, so repeating it MaxFileBytes / 16 times fills the
        // file without passing the limit.
        var full = string.Concat(Enumerable.Repeat("{\"event\":\"old\"}\n", (int)(JsonLinesSink.MaxFileBytes / 16)));
        File.WriteAllText(path, full);
        File.WriteAllText(path + ".1", "older still\n");
        Start(run);

        LevelManager.OnLevelStart!.Invoke(1);
        LevelManager.OnLevelStart!.Invoke(2);

        Assert.Equal(full, File.ReadAllText(path + ".1"));
        Assert.Equal(2, File.ReadAllLines(path).Length);
        // Two files in all: the older ".1" was replaced, not moved on to a further name.
        Assert.Equal(2, Directory.GetFiles(run.DataDirectory, "analytics.jsonl*").Length);
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_file_that_cannot_be_written_turns_analytics_off_for_the_run_with_one_warning()
    {
        using var run = new TestRun();
        var inTheWay = Path.Combine(run.DataDirectory, "not a folder");
        // A regular file stands where the path needs a folder, so the sink cannot open its file.
        File.WriteAllText(inTheWay, "");
        var path = Path.Combine(inTheWay, VantorLibrary.VAnalytics.Analytics.FileName);
        var sink = new JsonLinesSink(path);

        for (var i = 0; i < 3; i++)
        {
            sink.Write(new AnalyticsEvent("progression", $"level{i}", "start"));
        }

        Assert.Contains(path, Assert.Single(run.Warnings));
    }
}
