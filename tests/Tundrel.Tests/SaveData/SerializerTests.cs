/*
 * Drives the serializer through the events that make it save: pause, resume, quit, the end of a
 * headless run, the half-minute timer and a direct call. Opening the scene loads the listed
 * assets, and a Restart followed by another Open shows what really reached the disk. The tests
 * also look at file times, backups and contents, because an asset is written only when its file
 * does not already hold its present state.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

public class SerializerTests
{
    /// <summary>
    /// The Mop here is a plain SampleAsset, so the tests can change its fields without any fishing
    /// content.
    /// </summary>
    private static void Boot()
    {
        EconomyContent.Register();
        Assets.Register("Mop", () => new SampleAsset());
    }

    /// <summary>
    /// A property and not a field, as is Mop below: a Restart makes new assets, and a stored
    /// reference would still point at the old run's.
    /// </summary>
    private static CurrencyData Purse => Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
    private static SampleAsset Mop => Assets.Load<SampleAsset>("Mop")!;

    [Fact]
    public void First_run_warns_once_per_asset_with_its_full_path_and_a_pause_writes_one_file_each()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse, Mop);

        // The warnings follow the order of the assets passed to Open, each with the asset's name
        // as its context.
        Assert.Equal(
            [
                ($"File \"{run.SaveFile("CurrencyData")}\" not found! Getting default values.", "CurrencyData"),
                ($"File \"{run.SaveFile("Mop")}\" not found! Getting default values.", "Mop"),
            ],
            run.Log.Warnings.Select(w => (w.Message, w.Context)));
        Assert.Equal(50, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        // Loading defaults must leave the disk untouched; the folder appears with the first save.
        Assert.False(Directory.Exists(run.SaveDirectory));

        run.Runtime.RaiseAppPause(true);

        // Sorted because Directory.GetFiles promises no order.
        Assert.Equal(["CurrencyData.json", "Mop.json"], Directory.GetFiles(run.SaveDirectory).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Pausing_and_resuming_both_save_and_the_next_run_loads_what_was_saved()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse, Mop);
        CurrencyManager.Instance!.Add(25, CurrencyType.GOLD);
        Mop.speed = 4.25f;
        run.Runtime.RaiseAppPause(true);
        var paused = File.ReadAllText(run.SaveFile("CurrencyData"));
        // With the file gone, only a write made on resume can bring it back. The asset has not
        // changed since the pause, so a missing file alone must be enough to cause that write.
        File.Delete(run.SaveFile("CurrencyData"));

        run.Runtime.RaiseAppPause(false);

        Assert.Equal(paused, File.ReadAllText(run.SaveFile("CurrencyData")));
        run.Restart();
        SaveScene.Open(Purse, Mop);
        Assert.Equal(75, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        Assert.Equal(4.25f, Mop.speed);
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_file_that_already_holds_the_asset_is_not_written_again()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse, Mop);
        run.Runtime.RaiseAppPause(true);
        run.Runtime.RaiseAppPause(false);
        // The new serializer has written nothing yet, so it can know that Mop's file is up to date
        // only from loading it.
        run.Restart();
        SaveScene.Open(Purse, Mop);
        CurrencyManager.Instance!.Add(1, CurrencyType.GOLD);

        run.Runtime.RaiseAppPause(true);

        // Each real write keeps the file it replaces as ".bak".
        Assert.True(File.Exists(run.SaveFile("CurrencyData") + ".bak"));
        // Mop's file was written once, with nothing there to replace. A second write at any of the
        // three later chances would have left a backup.
        Assert.False(File.Exists(run.SaveFile("Mop") + ".bak"));
        Assert.Contains("\"count\":51", File.ReadAllText(run.SaveFile("CurrencyData")));
    }

    [Fact]
    public void A_file_changed_on_disk_since_it_was_written_is_written_again_even_when_the_asset_did_not_change()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse, Mop);
        run.Runtime.RaiseAppPause(true);
        var path = run.SaveFile("CurrencyData");
        var written = File.ReadAllText(path);
        File.WriteAllText(path, written.Replace("\"count\":50", "\"count\":51")); // same length: another copy of the game
        // Moves the time on by a full second, so the change shows even if both writes fall within
        // the file system's time resolution. The length gives no hint, as 50 and 51 are equally
        // long.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));
        var mop = File.GetLastWriteTimeUtc(run.SaveFile("Mop"));

        run.Runtime.RaiseAppPause(false);

        // The running game's state wins over the edit on disk, while Mop's untouched file keeps
        // its time.
        Assert.Equal(written, File.ReadAllText(path));
        Assert.Equal(mop, File.GetLastWriteTimeUtc(run.SaveFile("Mop")));
    }

    [Fact]
    public void Every_half_minute_of_play_saves_what_changed_and_nothing_when_nothing_did()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse, Mop);
        run.FixedSteps(10);
        CurrencyManager.Instance!.Add(7, CurrencyType.GOLD);

        run.FixedSteps(1480); // 29.8 s of game time since the start
        Assert.False(Directory.Exists(run.SaveDirectory));
        // Steps are 0.02 s long: 1490 of them make 29.8 s, and these 20 bring the total to 30.2 s,
        // just past the first save.
        run.FixedSteps(20);
        Assert.Contains("\"count\":57", File.ReadAllText(run.SaveFile("CurrencyData")));
        Assert.True(File.Exists(run.SaveFile("Mop")));

        // Records the write time of each file, so that even a rewrite with the same text would
        // show up below.
        var files = Directory.GetFiles(run.SaveDirectory).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        run.FixedSteps(1500);
        Assert.Equal(files, Directory.GetFiles(run.SaveDirectory).ToDictionary(f => f, File.GetLastWriteTimeUtc));

        // Slowed game time stretches the half minute with it.
        Clock.TimeScale = 0.5f;
        Mop.title = "autosaved";
        run.FixedSteps(1400);
        Assert.DoesNotContain("autosaved", File.ReadAllText(run.SaveFile("Mop")));
        run.FixedSteps(1700);
        Assert.Contains("autosaved", File.ReadAllText(run.SaveFile("Mop")));
    }

    [Fact]
    public void Quitting_saves_what_changed_since_the_last_pause()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse);
        run.Runtime.Tick(0.02f);
        CurrencyManager.Instance!.Add(1, CurrencyType.FISH_0);

        // No pause comes before this, so the quit itself has to write the fish.
        run.Runtime.RaiseAppQuit();

        run.Restart();
        SaveScene.Open(Purse);
        Assert.Equal(1, CurrencyManager.Instance!.GetCount(CurrencyType.FISH_0));
    }

    [Fact]
    public void The_end_of_a_headless_run_saves()
    {
        // Opens the scene as part of the boot, so the Restart below loads the save by itself and
        // the purse can be read straight away.
        void BootGame()
        {
            Boot();
            SaveScene.Open(Purse);
        }

        using var run = new TestRun(BootGame);
        run.Step(2);
        CurrencyManager.Instance!.Spend(20, CurrencyType.GOLD);
        run.Step(3);
        run.Quit();

        run.Restart();
        // 50 at the start less the 20 spent.
        Assert.Equal(30, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
    }

    [Fact]
    public void Loading_again_drops_changes_made_since_the_last_save()
    {
        using var run = new TestRun(Boot);
        var serializer = SaveScene.Open(Purse);
        // Puts a file with 50 gold on disk. Without it the load below would have nothing to go
        // back to.
        serializer.Save();
        CurrencyManager.Instance!.Add(500, CurrencyType.GOLD);

        serializer.Load();

        Assert.Equal(50, CurrencyManager.Instance.GetCount(CurrencyType.GOLD));
    }

    [Fact]
    public void An_empty_list_loads_and_saves_nothing_and_logs_nothing()
    {
        using var run = new TestRun(Boot);
        var serializer = SaveScene.Open();
        // Open gave an empty list; this one has a single null entry. Saving and loading must pass
        // over it without a word.
        serializer.datas = [null!];
        run.Runtime.RaiseAppPause(true);
        serializer.Load();

        Assert.Empty(run.Log.Entries);
        Assert.False(Directory.Exists(run.SaveDirectory));
    }

    [Fact]
    public void Assets_of_the_same_name_share_one_file_and_the_later_one_writes_last()
    {
        using var run = new TestRun(Boot);
        // Not registered with Assets. It meets the other Mop only through its name, which decides
        // the file.
        var twin = new SampleAsset { Name = "Mop", title = "twin" };
        Mop.title = "first";
        SaveScene.Open(Mop, twin).Save();

        Assert.Contains("\"title\":\"twin\"", File.ReadAllText(run.SaveFile("Mop")));
        run.Restart();
        var twinAgain = new SampleAsset { Name = "Mop" };
        SaveScene.Open(Mop, twinAgain);
        // Both assets read the one shared file, so the first has lost its own title to the twin's.
        Assert.Equal(("twin", "twin"), (Mop.title, twinAgain.title));
    }

    [Fact]
    public void A_renamed_asset_uses_a_file_of_its_new_name_and_the_old_file_stays()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Mop).Save();
        // The file is chosen by Name at the time of saving. Assets still finds the object under
        // the key "Mop", which is why the next lines can go on using it.
        Mop.Name = "Broom";
        Mop.title = "renamed";

        Mop.Save();

        Assert.True(File.Exists(run.SaveFile("Mop")));
        Assert.Contains("\"title\":\"renamed\"", File.ReadAllText(run.SaveFile("Broom")));
        Assert.DoesNotContain("renamed", File.ReadAllText(run.SaveFile("Mop")));
    }

    [Fact]
    public void A_missing_data_directory_is_created_at_the_first_save()
    {
        using var folder = new GameFolder();
        // Two levels are missing, so creating only the last folder would fail.
        var directory = Path.Combine(folder.Directory, "not", "yet");
        using var run = new TestRun(folder, _ =>
        {
            Boot();
            SaveScene.Open(Purse);
        }, new RuntimeOptions { DataDirectory = directory });

        run.Runtime.RaiseAppPause(true);

        Assert.True(File.Exists(Path.Combine(directory, "SO_Data", "CurrencyData.json")));
    }
}
