/*
 * Plays whole sessions of the shipped game and checks what they tell the player about saves. Play
 * attaches a terminal sink and a log file, runs the game for some ticks, lets the test look
 * inside, quits and returns the terminal's lines. Sessions in one test share a folder, so a later
 * one finds what an earlier one saved when it quit.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>What the shipped game tells the player about saves: at the terminal, in the log file, on screen.</summary>
public class GameSaveMessagesTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string[] Play(int ticks, Action<TestRun>? during = null)
    {
        var terminal = new StringWriter();
        var console = new TerminalLogSink(terminal);
        using var file = FileLogSink.Open(Path.Combine(folder.Directory, "tundrel.log"))!;
        // Added before the game boots, so that messages from the start are caught as well.
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            // Disposed at the end of the try block, before the sinks go, so its last messages
            // still reach them.
            using var game = new TestRun(folder, GameContent.Boot);
            game.Step(ticks);
            during?.Invoke(game);
            game.Quit();
        }
        finally
        {
            // The log is shared by the whole process, so sinks left behind would go on receiving
            // lines from other tests.
            Log.RemoveSink(console);
            Log.RemoveSink(file);
        }

        // Empty pieces are dropped, so a silent session gives an empty array rather than one blank
        // line.
        return terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>A line the terminal shows as news, not as a warning or an error.</summary>
    private static void IsNotice(string line) => Assert.False(line.StartsWith('['), line);

    /// <summary>
    /// Found by object names from the HUD down, and also while hidden, as the first test needs;
    /// renaming any of these objects breaks it.
    /// </summary>
    private static UIText Notice() =>
        Scenes.GetByName(PersistentScene.Name)!.Roots.Single(o => o.Name == "HUD").FindChild("Save Notice")!.FindChild("Text")!
            .FindChild("Label")!.GetComponent<UIText>()!;

    [Fact]
    public void A_first_start_prints_one_line_at_the_terminal_and_the_log_file_keeps_every_line()
    {
        var saved = 0;
        var terminal = Play(120, _ =>
        {
            Assert.False(Notice().SceneObject.ActiveInHierarchy);
            // Read while the game runs, as the serializer belongs to its scenes.
            saved = Scenes.FindFirst<DataAssetJSONSerializer>()!.datas.Length;
        });

        var newGame = Assert.Single(terminal);
        IsNotice(newGame);
        Assert.Contains(folder.Directory, newGame);
        var log = File.ReadAllLines(Path.Combine(folder.Directory, "tundrel.log"));
        Assert.NotEqual(0, saved);
        // The log has one line for each asset without a file, where the terminal had a single line
        // for them all.
        Assert.Equal(saved, log.Count(l => l.EndsWith("not found! Getting default values.")));
        Assert.Contains("SetState( idle )", log);

        // The first session saved on quitting, so the second has nothing to report.
        Assert.Empty(Play(60));
    }

    [Fact]
    public void Files_that_a_save_does_not_have_yet_make_one_line_at_the_terminal_not_one_each()
    {
        // This session is played only for the files that its quit writes.
        Play(30);
        var files = Directory.GetFiles(Path.Combine(folder.Directory, "SO_Data"), "*.json");
        foreach (var file in files[..2])
        {
            File.Delete(file); // as after an update that brings new lakes
        }

        var line = Assert.Single(Play(30));
        IsNotice(line);
        Assert.True(Mentions.Number(line, 2) && Mentions.Number(line, files.Length), line); // how many are new, of how many
    }

    [Fact]
    public void A_data_folder_that_cannot_take_saves_shows_a_notice_saying_where_and_one_line_per_save()
    {
        var saves = Path.Combine(folder.Directory, "SO_Data");
        File.WriteAllText(saves, "not a folder");

        var lines = Play(30, game =>
        {
            Assert.True(Notice().SceneObject.ActiveInHierarchy);
            Assert.Equal($"Progress cannot be saved to {saves}", Notice().Text);
            // Gives the save on pause a change to write.
            CurrencyManager.Instance!.Add(1, CurrencyType.GOLD);
            game.Runtime.RaiseAppPause(true);
        });

        Assert.Equal(4, lines.Length); // the new game, what the start found, the pause and the quit
        IsNotice(lines[0]);
        Assert.Contains(folder.Directory, lines[0]);
        Assert.All(lines[1..], l => Assert.StartsWith("[warning] ", l));
        Assert.All(lines[1..], l => Assert.Contains(saves, l));
    }
}
