/*
 * Checks that SaveSet writes several files as one: temporary files first, then a record naming
 * them, then the renames, then removal of the record. The record is the turning point, since
 * Recover drops a save without one and finishes a save that has one. Tests stop a commit through
 * BeforeStep, or plant leftovers by hand, then call Recover or start a run and look at the folder.
 * The process id in a leftover's name tells Recover whether its owner may still be using it.
 */
using System.Diagnostics;
using System.Text;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Storage;

/// <summary>Several files written all or nothing, whatever instant a crash picks.</summary>
public class SaveSetTests : IDisposable
{
    private const string Purse = "purse.json";
    /// <summary>
    /// This one lies in a subfolder, so staging, renaming and clean-up are tested below the root
    /// too.
    /// </summary>
    private const string Plot = "lake/plot.json";
    private const string Shed = "shed.json";

    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private sealed class Crash : Exception
    {
    }

    /// <summary>Gold and what was paid for the plot always add up to 100 in one whole save.</summary>
    private static void Save(string directory, int gold, Action<string>? beforeStep = null)
    {
        var set = new SaveSet(directory) { BeforeStep = beforeStep };
        set.Add(Purse, Encoding.UTF8.GetBytes($"{gold}"));
        set.Add(Plot, Encoding.UTF8.GetBytes($"{100 - gold}"));
        set.Add(Shed, Encoding.UTF8.GetBytes($"shed {gold}"));
        set.Commit();
    }

    /// <summary>
    /// Reads the gold only after proving that the three files agree and that no temporary file or
    /// record is left, so each caller gets those checks as well.
    /// </summary>
    private static int SavedGold(string directory)
    {
        var gold = int.Parse(File.ReadAllText(Path.Combine(directory, Purse)));
        Assert.Equal(100, gold + int.Parse(File.ReadAllText(Path.Combine(directory, Plot))));
        Assert.Equal($"shed {gold}", File.ReadAllText(Path.Combine(directory, Shed)));
        Assert.Empty(Directory.GetFiles(directory, ".*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(directory, ".save-*.commit", SearchOption.AllDirectories));
        return gold;
    }

    [Fact]
    public void A_crash_at_any_step_of_a_save_leaves_the_whole_old_save_or_the_whole_new_one()
    {
        var steps = new List<string>();
        // A trial save lists the steps, and the loop below then crashes once at each of them.
        Save(Path.Combine(folder.Root, "steps"), 100, steps.Add);
        Assert.Equal(["write purse.json", "write lake/plot.json", "write shed.json", "record",
                      "rename purse.json", "rename lake/plot.json", "rename shed.json", "flush", "remove record"], steps);

        for (var crashAt = 0; crashAt < steps.Count; crashAt++)
        {
            var live = Path.Combine(folder.Root, $"live-{crashAt}");
            var disk = Path.Combine(folder.Root, $"disk-{crashAt}");
            Save(live, 100);
            // The second save replaces existing files, so a crash in the third has a real old
            // state, 70, to fall back to.
            Save(live, 70);
            var step = steps[crashAt];

            // The disk as a crash at that instant leaves it: no clean-up code gets to run.
            Assert.Throws<Crash>(() => Save(live, 40, s =>
            {
                // Step names are unique within a save, so this matches once. The hook runs before
                // the step, so the copy lacks that step's effect.
                if (s == step)
                {
                    DiskCopy.Folder(live, disk);
                    throw new Crash();
                }
            }));

            // The record is step 3. A crash at steps 0 to 3 comes before it exists and gives 70;
            // at steps 4 to 8 it is on disk and recovery completes the renames to 40.
            var expected = crashAt > steps.IndexOf("record") ? 40 : 70;
            SaveSet.Recover(disk);
            Assert.Equal((step, expected), (step, SavedGold(disk)));

            // The process that saw its own save fail finishes it before its next one.
            SaveSet.Recover(live);
            Assert.Equal((step, expected), (step, SavedGold(live)));
            Save(live, 10);
            Assert.Equal(10, SavedGold(live));
        }
    }

    [Fact]
    public void Recovery_removes_temporary_files_of_gone_processes_and_leaves_a_running_one_alone()
    {
        Directory.CreateDirectory(folder.Root);
        // No running process has this id, so the file counts as abandoned.
        var gone = Path.Combine(folder.Root, $".purse.json.{int.MaxValue}.tmp");
        // A file with this process's own id counts as a leftover too.
        var mine = Path.Combine(folder.Root, $".settings.json.{Environment.ProcessId}.tmp");
        var running = Path.Combine(folder.Root, ".plot.json.1.tmp"); // the first process started before this file
        // With no process id in its name, this file can't be tied to a save and must be left
        // alone.
        var other = Path.Combine(folder.Root, ".notes.tmp");
        foreach (var file in new[] { gone, mine, running, other })
        {
            File.WriteAllText(file, "partial");
        }

        var done = SaveSet.Recover(folder.Root);

        // The 2 counts the removed temporary files, gone and mine.
        Assert.Equal(new SaveRecovery(0, 2), done);
        Assert.Equal([".notes.tmp", ".plot.json.1.tmp"], Directory.GetFiles(folder.Root).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Two names climb out of the folder, one of them by way of a subfolder. The others are not
    /// JSON, not an array, an array with a number in it, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("[\"../purse.json\"]")]
    [InlineData("[\"lake/../../purse.json\"]")]
    [InlineData("not a record at all")]
    [InlineData("{\"purse.json\":1}")]
    [InlineData("[\"purse.json\",7]")]
    [InlineData("")]
    public void A_record_that_is_not_a_list_of_names_in_the_folder_is_set_aside_and_renames_nothing(string record)
    {
        Save(folder.Root, 100);
        // This is bait: if the record were followed, the purse would become 999 and no longer add
        // up to 100 with the plot.
        File.WriteAllText(Path.Combine(folder.Root, $".purse.json.{int.MaxValue}.tmp"), "999");
        File.WriteAllText(Path.Combine(folder.Root, $".save-{int.MaxValue}.commit"), record);
        using var log = Log.Capture();

        SaveSet.Recover(folder.Root);

        Assert.Equal(100, SavedGold(folder.Root));
        Assert.Single(log.Warnings);
        // The set-aside record gets a suffix, so it no longer matches the name of a live record
        // and is not picked up again.
        Assert.Single(Directory.GetFiles(folder.Root, ".save-*.commit.corrupt-*"));
    }

    [Fact]
    public void A_start_on_a_folder_with_a_record_that_is_not_json_plays_on_defaults_with_one_warning()
    {
        var directory = folder.Directory;
        File.WriteAllText(Path.Combine(directory, "settings.json"), "{\"Player_Level\":2}");
        var record = Path.Combine(directory, $".save-{int.MaxValue}.commit");
        // The byte 0xFF never occurs in UTF-8, so this can't even be read as text.
        File.WriteAllBytes(record, [0xFF, 0x00, 0x7B]);

        using var run = new TestRun(folder);

        // The default asked for is 1, so 2 proves that the settings file was still loaded.
        Assert.Equal(2, Settings.GetInt("Player_Level", 1));
        Assert.Contains(record, Assert.Single(run.Log.Warnings).Message);
    }

    [Fact]
    public void The_save_of_a_game_that_still_runs_is_left_to_it()
    {
        Save(folder.Root, 100);
        var staged = Path.Combine(folder.Root, "lake", ".plot.json.1.tmp"); // the first process started before these files
        var record = Path.Combine(folder.Root, ".save-1.commit");
        File.WriteAllText(staged, "60");
        File.WriteAllText(record, $"[\"{Plot}\"]");

        var done = SaveSet.Recover(folder.Root);

        Assert.Equal(default, done);
        Assert.True(File.Exists(staged) && File.Exists(record));
        // Gold 100 saved a plot of 0; finishing the other process's save would have made it 60.
        Assert.Equal("0", File.ReadAllText(Path.Combine(folder.Root, Plot)));
    }

    [Fact]
    public void A_single_file_needs_no_record_and_names_are_kept_inside_the_folder()
    {
        var steps = new List<string>();
        var set = new SaveSet(folder.Root) { BeforeStep = steps.Add };
        // Adding a name twice keeps the last bytes and gives one write. With a single rename there
        // is no half-done state, so no record step appears.
        set.Add(Purse, [1]);
        set.Add(Purse, [2]);
        set.Commit();

        Assert.Equal(["write purse.json", "rename purse.json", "flush"], steps);
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(folder.Root, Purse)));
        Assert.Throws<ArgumentException>(() => set.Add("../outside.json", [1]));
    }

    [Fact]
    public void Temporary_files_of_a_process_killed_while_saving_are_gone_at_the_next_start()
    {
        var directory = folder.Directory;
        // A child that has ended gives a real process id that is no longer in use. The test needs
        // a sleep command on the path.
        using var child = Process.Start(new ProcessStartInfo("sleep", "0.01"))!;
        child.WaitForExit();
        var left = Path.Combine(directory, $".settings.json.{child.Id}.tmp");
        File.WriteAllText(left, "{\"Player_Level\":");
        // The file is dated a second back, so a process that has since been given the same id
        // would have started after it.
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddSeconds(-1));

        using var run = new TestRun(folder);

        Assert.False(File.Exists(left));
    }
}
