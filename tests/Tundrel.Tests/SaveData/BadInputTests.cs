/*
 * Checks what loading and saving do when files are damaged, locked or cannot be written. Each test
 * starts a TestRun with Boot, puts files or obstacles in place, and opens the assets with
 * SaveScene.Open, which loads them. RaiseAppPause makes the game save, on pause and on resume
 * alike, and Restart followed by another Open shows what really reached the disk. A purse that
 * loads nothing holds 50 gold, so that balance tells defaults from loaded values.
 */
using System.Text;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.SaveData;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.SaveData;

/// <summary>Saved files the game did not write, and data directories it cannot write to.</summary>
public class BadInputTests
{
    /// <summary>
    /// Both values differ from a mop without a file, so finding them proves that the file was read.
    /// </summary>
    private static readonly string GoodMop = SavedText.Current("{\"title\":\"saved mop\",\"speed\":2.5}");

    private static void Boot()
    {
        EconomyContent.Register();
        Assets.Register("Mop", () => new SampleAsset());
    }

    private static CurrencyData Purse => Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!;
    /// <summary>
    /// The tests open the mop through one call and read it through another, so they need both loads
    /// in a run to give the same object.
    /// </summary>
    private static SampleAsset Mop => Assets.Load<SampleAsset>("Mop")!;

    /// <summary>
    /// Raw bytes, as some cases are not text at all. The others are broken JSON, JSON of the wrong
    /// shape, or values that do not fit: 99999999999 is above the int limit of 2147483647, and 1e40
    /// above the float limit of about 3.4e38. In the last case the first entry is sound, yet the
    /// file is refused whole: gold must stay 50, not become 300.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles() => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":120,\"ty") },
        { "empty", [] },
        { "blank", Encoding.UTF8.GetBytes(" \n\t ") },
        { "binary", [0xFF, 0xFE, 0x00, 0x7B, 0x9C, 0x80, 0x01, 0x22] },
        { "deeply nested", Encoding.UTF8.GetBytes("{\"Currencies\":" + new string('[', 100_000) + new string(']', 100_000) + "}") },
        { "nested deep inside an unknown key", Encoding.UTF8.GetBytes("{\"x\":" + new string('[', 5000) + new string(']', 5000) + "}") },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "text after the object", Encoding.UTF8.GetBytes("{\"Currencies\":[]} {\"x\":1}") },
        { "count is text", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":\"lots\",\"type\":0}]}") },
        { "count too large", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":99999999999,\"type\":0}]}") },
        { "count is a float beyond range", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":1e40,\"type\":0}]}") },
        { "count is an object", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":{},\"type\":0}]}") },
        { "type is an unknown name", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":1,\"type\":\"PEARLS\"}]}") },
        { "list is a number", Encoding.UTF8.GetBytes("{\"Currencies\":5}") },
        { "entry is a number", Encoding.UTF8.GetBytes("{\"Currencies\":[{\"count\":300,\"type\":0},7]}") },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_kept_aside_the_others_load_and_the_next_save_writes_a_fresh_file(string kind, byte[] content)
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        var path = run.SaveFile("CurrencyData");
        File.WriteAllBytes(path, content);
        File.WriteAllText(run.SaveFile("Mop"), GoodMop);

        SaveScene.Open(Purse, Mop);

        var warning = Assert.Single(run.Warnings);
        // The starting balance, so nothing from a half-readable file has slipped in.
        Assert.Equal(50, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        Assert.Equal(0, CurrencyManager.Instance.GetCount(CurrencyType.FISH_2));
        Assert.Equal(("saved mop", 2.5f), (Mop.title, Mop.speed));
        var aside = Assert.Single(Directory.GetFiles(run.SaveDirectory, "CurrencyData.json.corrupt-*"));
        Assert.Contains(aside, warning);
        // The kept copy's name begins with the original path, so it is cut out first; otherwise it
        // alone would satisfy this check.
        Assert.Contains(path, warning.Replace(aside, "")); // the file, and where it is kept
        Assert.Equal(content, File.ReadAllBytes(aside));

        // Changes the purse so that the save has something new to write: 50 + 5 is the 55 expected
        // after the restart.
        CurrencyManager.Instance.Add(5, CurrencyType.GOLD);
        run.Runtime.RaiseAppPause(true);

        Assert.Equal(content, File.ReadAllBytes(aside));
        run.Restart();
        SaveScene.Open(Purse, Mop);
        Assert.Equal(55, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        // Warnings start afresh with the restart, so an empty list means that the new file loaded
        // without complaint.
        Assert.Empty(run.Warnings);
        _ = kind; // names the case in the test list
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_loads_as_it_is()
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        // The preamble is the three-byte UTF-8 mark; the loader has to step over it rather than
        // take it for bad JSON.
        File.WriteAllBytes(run.SaveFile("Mop"), [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(GoodMop)]);

        SaveScene.Open(Mop);

        Assert.Equal(("saved mop", 2.5f), (Mop.title, Mop.speed));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void An_unusable_file_gives_way_to_the_previous_save_when_that_one_is_whole()
    {
        using var run = new TestRun(Boot);
        // The first save writes 60 gold and the second 70, which leaves the 60 in the .bak file.
        // With the newest file then cut short, 60 is what must load.
        var serializer = SaveScene.Open(Purse);
        CurrencyManager.Instance!.Add(10, CurrencyType.GOLD);
        serializer.Save();
        CurrencyManager.Instance.Add(10, CurrencyType.GOLD);
        serializer.Save();
        var path = run.SaveFile("CurrencyData");
        File.WriteAllText(path, "{\"Currencies\":[{\"cou");
        run.Restart();

        SaveScene.Open(Purse);

        Assert.Equal(60, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        Assert.Equal(2, run.Warnings.Count());
        Assert.Contains(path + ".bak", run.Warnings.Last());
    }

    /// <summary>
    /// A null in the list is tolerated, unlike a number there, which makes the whole file unusable.
    /// Currencies without an entry count as 0 and can still be added to.
    /// </summary>
    [Fact]
    public void Entries_missing_from_a_saved_list_start_empty_instead_of_stopping_the_game()
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        File.WriteAllText(run.SaveFile("CurrencyData"), "{\"Currencies\":[{\"count\":7,\"type\":0},null]}");

        SaveScene.Open(Purse);
        CurrencyManager.Instance!.Add(2, CurrencyType.FISH_2);

        Assert.Equal(7, CurrencyManager.Instance.GetCount(CurrencyType.GOLD));
        Assert.Equal(0, CurrencyManager.Instance.GetCount(CurrencyType.FISH_0));
        Assert.Equal(2, CurrencyManager.Instance.GetCount(CurrencyType.FISH_2));
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_saved_over_in_that_run()
    {
        using var run = new TestRun(Boot);
        Directory.CreateDirectory(run.SaveDirectory);
        var path = run.SaveFile("CurrencyData");
        const string saved = "{\"Currencies\":[{\"count\":999,\"type\":0}]}";
        File.WriteAllText(path, saved);

        // The exclusive handle is held only while loading. By the time of the save the file could
        // be written again, so only the game's own restraint protects it.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            SaveScene.Open(Purse, Mop);
        }

        // Filtered by path, because the mop has no file yet and may bring a warning of its own.
        Assert.Single(run.Warnings, w => w.Contains(path));
        Assert.Equal(50, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
        run.Runtime.RaiseAppPause(true);
        Assert.Equal(saved, File.ReadAllText(path));
        // The mop was written, so a save did take place and the purse alone was left out of it.
        Assert.True(File.Exists(run.SaveFile("Mop")));

        run.Restart();
        SaveScene.Open(Purse);
        Assert.Equal(999, CurrencyManager.Instance!.GetCount(CurrencyType.GOLD));
    }

    [Fact]
    public void A_failed_write_keeps_the_whole_previous_save_says_so_once_and_shows_where()
    {
        using var run = new TestRun(Boot);
        SaveScene.Open(Purse, Mop);
        run.Runtime.RaiseAppPause(true);
        // A copy of each file's text after a good save, to compare with the folder after the
        // failed one.
        var before = Directory.GetFiles(run.SaveDirectory).ToDictionary(f => f, File.ReadAllText);
        // A directory where the temporary file goes makes the write fail, even for root.
        var blocker = Directory.CreateDirectory(Path.Combine(run.SaveDirectory, $".CurrencyData.json.{Environment.ProcessId}.tmp"));
        CurrencyManager.Instance!.Add(100, CurrencyType.GOLD);
        // Only the purse's write is blocked, but the mop changes too: the files must all stay as
        // they were, so a save goes through whole or not at all.
        Mop.title = "saved with the gold";
        var earlier = run.Warnings.Count();

        run.Runtime.RaiseAppPause(false);

        // GetFiles does not list directories, so the blocker itself does not disturb the
        // comparison.
        Assert.Equal(before, Directory.GetFiles(run.SaveDirectory).ToDictionary(f => f, File.ReadAllText));
        Assert.Contains(run.SaveDirectory, Assert.Single(run.Warnings.Skip(earlier)));
        Assert.Equal(run.SaveDirectory, SaveStatus.FailedFolder);

        blocker.Delete();
        // Nothing changed since the failure, yet this save must still write both assets: 50 + 100
        // gold and the new title.
        run.Runtime.RaiseAppPause(true);
        Assert.Null(SaveStatus.FailedFolder);
        run.Restart();
        SaveScene.Open(Purse, Mop);
        Assert.Equal((150, "saved with the gold"), (CurrencyManager.Instance!.GetCount(CurrencyType.GOLD), Mop.title));
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_is_told_at_start_and_once_per_save_not_per_file()
    {
        using var run = new TestRun(Boot);
        // A plain file in the folder's place makes it impossible to create the folder.
        File.WriteAllText(run.SaveDirectory, "not a folder");
        SaveScene.Open(Purse, Mop);
        run.Runtime.Tick(0.02f);
        Assert.Equal(run.SaveDirectory, SaveStatus.FailedFolder);
        CurrencyManager.Instance!.Add(1, CurrencyType.GOLD);

        run.Runtime.RaiseAppPause(true);
        // No value has changed since the pause, but the failed save is still owed, so the resume
        // tries and warns again.
        run.Runtime.RaiseAppPause(false);
        run.Runtime.Tick(0.02f);

        // At the start, then one for each save: the pause and the resume.
        var told = run.Warnings.Where(w => !w.EndsWith(" not found! Getting default values.")).ToList();
        Assert.Equal(3, told.Count);
        Assert.All(told, w => Assert.Contains(run.SaveDirectory, w));
        Assert.Equal("not a folder", File.ReadAllText(run.SaveDirectory));
        Assert.Empty(run.Log.Errors);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("/tmp/rooted")]
    public void An_asset_whose_name_is_not_a_plain_file_name_is_neither_saved_nor_loaded(string name)
    {
        using var run = new TestRun(Boot);
        var asset = new SampleAsset { Name = name };

        // Loading and saving each have to refuse the name by themselves, hence one warning from
        // each.
        SaveScene.Open(asset).Save();

        Assert.Equal(2, run.Warnings.Count()); // once when loading, once when saving
        Assert.All(run.Warnings, w => Assert.Contains($"\"{name}\"", w));
        // With its only asset refused, the save does not even create the folder.
        Assert.False(Directory.Exists(run.SaveDirectory));
        // Where "../outside" would land, one level above the save folder. A rooted name would
        // replace the folder altogether when paths are combined, which the next check covers.
        Assert.False(File.Exists(Path.Combine(run.DataDirectory, "outside.json")));
        Assert.False(File.Exists("/tmp/rooted.json"));
    }
}
