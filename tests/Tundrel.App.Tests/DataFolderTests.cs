using System.Diagnostics;

namespace Tundrel.App.Tests;

/// <summary>The program on its data folder: one game at a time, and whatever sits in the folder, it quits when told.</summary>
public class DataFolderTests : IDisposable
{
    private readonly GameFolder folder = new();

    private string Data => folder.Directory;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_in_one_line_and_the_first_plays_on()
    {
        using var first = new GameProcess("--headless", "--frames", "2000000000", "--seed", "1", "--data-dir", Data);
        Assert.True(first.WaitForLine(l => l.Contains(Data))); // a first start says where its saves go

        using var second = new GameProcess("--headless", "--frames", "1", "--seed", "1", "--data-dir", Data);

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains(Data, Assert.Single(second.Errors));
        Assert.Empty(second.Output);
        Assert.False(first.HasExited);
        first.Terminate();
        Assert.Equal(0, first.WaitForExit());
        Assert.Empty(first.Errors);
        Assert.Contains(File.ReadAllLines(Path.Combine(Data, "tundrel.log")), l => l.Contains(Data));
        Assert.True(File.Exists(Path.Combine(Data, "SO_Data", "CurrencyData.json")));
    }

    [Fact]
    public void A_pipe_in_place_of_the_analytics_file_is_set_aside_and_the_game_still_plays_and_quits_on_sigterm()
    {
        var analytics = Path.Combine(Data, "analytics.jsonl");
        Process.Start("mkfifo", analytics)!.WaitForExit();

        using var game = new GameProcess("--headless", "--bot", "--frames", "2000000000", "--seed", "1", "--data-dir", Data);

        // The bot presses past the title: the level's start is the first event written.
        // A pipe has no length; reading one would wait for a writer, so only a file with lines in it is read.
        Assert.True(GameProcess.WaitUntil(() => new FileInfo(analytics) is { Exists: true, Length: > 0, LinkTarget: null } &&
                                                 File.ReadAllText(analytics).Contains("level1")));
        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.Single(game.Output, l => l.StartsWith("[warning]") && l.Contains(analytics));
        Assert.Single(Directory.GetFileSystemEntries(Data, "analytics.jsonl.corrupt-*"));
    }
}
