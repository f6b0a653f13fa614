using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>What the shipped game tells the player about saves: at the terminal, in the log file, on screen.</summary>
public class GameSaveMessagesTests : IDisposable
{
    private readonly string directory = TestRun.NewDataDirectory();

    public void Dispose()
    {
        TestRun.DeleteDataDirectory(directory);
    }

    private string Play(int ticks, Action<HeadlessHost>? during = null)
    {
        var terminal = new StringWriter();
        var console = new TerminalLogSink(terminal);
        Directory.CreateDirectory(directory);
        using var file = FileLogSink.Open(Path.Combine(directory, "tundrel.log"))!;
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = directory }, GameContent.Boot);
            host.Step(ticks);
            during?.Invoke(host);
            host.Quit();
        }
        finally
        {
            Log.RemoveSink(console);
            Log.RemoveSink(file);
        }

        return terminal.ToString();
    }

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
            saved = Scenes.FindFirst<DataAssetJSONSerializer>()!.datas.Length;
        });

        Assert.Equal($"New game: saves go to {directory}\n", terminal);
        var log = File.ReadAllLines(Path.Combine(directory, "tundrel.log"));
        Assert.NotEqual(0, saved);
        Assert.Equal(saved, log.Count(l => l.EndsWith("not found! Getting default values.")));
        Assert.Contains("SetState( idle )", log);

        Assert.Equal("", Play(60));
    }

    [Fact]
    public void Files_that_a_save_does_not_have_yet_make_one_line_at_the_terminal_not_one_each()
    {
        Play(30);
        var files = Directory.GetFiles(Path.Combine(directory, "SO_Data"), "*.json");
        foreach (var file in files[..2])
        {
            File.Delete(file); // as after an update that brings new lakes
        }

        Assert.Equal($"2 of {files.Length} saved files are new to this save and start on their shipped values.\n", Play(30));
    }

    [Fact]
    public void A_data_folder_that_cannot_take_saves_shows_a_notice_saying_where_and_one_line_per_save()
    {
        Directory.CreateDirectory(directory);
        var saves = Path.Combine(directory, "SO_Data");
        File.WriteAllText(saves, "not a folder");

        var terminal = Play(30, host =>
        {
            Assert.True(Notice().SceneObject.ActiveInHierarchy);
            Assert.Equal($"Progress cannot be saved to {saves}", Notice().Text);
            CurrencyManager.Instance!.Add(1, CurrencyType.GOLD);
            host.Runtime.RaiseAppPause(true);
        });

        var lines = terminal.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length); // the new game, what the start found, the pause and the quit
        Assert.StartsWith("New game", lines[0]);
        Assert.All(lines[1..], l => Assert.StartsWith($"[warning] Progress c", l));
        Assert.All(lines[2..], l => Assert.EndsWith("nothing was saved.", l));
    }
}
