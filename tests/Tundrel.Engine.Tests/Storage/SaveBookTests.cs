/*
 * Drives the save book through whole runs on a real folder and reads back the files it leaves.
 * Start opens a run whose clock is the test's now field, so a test moves time by assigning it, and
 * a second Start on the same folder shows what the next run loads. Lake is a second source beside
 * the settings, there to show that both go to disk together or not at all. Saves are set off
 * either by Saves.Save or by Settings.SetInt, which saves by itself.
 */
using System.Text;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Storage;

/// <summary>The run's one save: the settings and every other source's files together, and the time it was made.</summary>
public class SaveBookTests : IDisposable
{
    private static readonly DateTime Monday = TestRun.StartTime;

    private readonly GameFolder folder = new();
    private DateTime now = Monday;

    public void Dispose() => folder.Dispose();

    private sealed class Crash : Exception
    {
    }

    /// <summary>A source with one file in a subfolder, changed by the test.</summary>
    private sealed class Lake : ISaveSource
    {
        public const string File = "SO_Data/lake.json";
        private bool changed;

        public string Text { get; private set; } = "";

        public void Change(string text)
        {
            Text = text;
            changed = true;
        }

        public void AddChanges(SaveSet set)
        {
            // Adding only when changed lets an unchanged lake stay out of the set, which is how a
            // save can find nothing to write.
            if (changed)
            {
                set.Add(File, Encoding.UTF8.GetBytes(Text));
            }
        }

        /// <summary>
        /// Only a successful save clears the flag. After a failed one the change stays pending, and
        /// the next save offers the latest text again.
        /// </summary>
        public void Committed(bool saved) => changed &= !saved;
    }

    /// <summary>
    /// The clock is a lambda over the field, not a copied value, so a change to now takes effect
    /// within a run that is already going.
    /// </summary>
    private TestRun Start(string directory) => new(folder, options: new RuntimeOptions { DataDirectory = directory, WallClock = () => now });

    private static string Saved(string directory, string file) => File.ReadAllText(Path.Combine(directory, file));

    [Fact]
    public void A_setting_is_saved_in_one_commit_with_what_every_source_changed_whatever_step_a_crash_picks()
    {
        var live = Path.Combine(folder.Root, "live");
        using (Start(live))
        {
            var lake = new Lake();
            Saves.Add(lake);
            lake.Change("old lake");
            // This saves at once and takes the lake's pending change with it, giving the old state
            // that the later crashes must be able to fall back to.
            Settings.SetInt("Player_Level", 1);

            var steps = new List<string>();
            // The hook is set after the first save, so it sees the steps of the second one only.
            // It runs before each step and copies the folder, so crash-1 is the disk before
            // anything was written and crash-N the disk after N-1 steps.
            Runtime.Current.SaveBook.BeforeStep = s =>
            {
                steps.Add(s);
                DiskCopy.Folder(live, Path.Combine(folder.Root, $"crash-{steps.Count}"));
            };
            lake.Change("lake bought out");
            now = now.AddMinutes(5);
            Settings.SetInt("Player_Level", 2);
            // The hook comes off before the copies are checked, so no later save in this run can
            // add steps or folders.
            Runtime.Current.SaveBook.BeforeStep = null;
            Assert.Contains("record", steps);
            Assert.Contains("rename " + Lake.File, steps);

            for (var crash = 1; crash <= steps.Count; crash++)
            {
                var disk = Path.Combine(folder.Root, $"crash-{crash}");
                SaveSet.Recover(disk);
                var saved = (Saved(disk, "settings.json"), Saved(disk, Lake.File));
                // IndexOf counts from 0 and the copies from 1. With the record at index 3, copy 4
                // is taken just before it is written and must recover to the old save; copy 5 is
                // the first to hold it and must recover to the new one.
                var recorded = crash > steps.IndexOf("record") + 1;
                Assert.Equal(recorded ? ("{\"Player_Level\":2}", "lake bought out") : ("{\"Player_Level\":1}", "old lake"), saved);
                // Names starting with a dot are the temporary files and the record, and recovery
                // must leave none in any subfolder.
                Assert.Empty(Directory.GetFiles(disk, ".*", SearchOption.AllDirectories));
            }
        }
    }

    [Fact]
    public void Each_save_records_the_time_it_was_made_and_the_next_run_starts_knowing_it()
    {
        var directory = folder.Directory;
        using (Start(directory))
        {
            // The loaded time is what the run found on starting, so a new folder gives null.
            Assert.Null(Saves.LoadedSaveTimeUtc);
            Saves.Save(autosave: false);
            now = now.AddHours(3);
            Saves.Save(autosave: true); // nothing new: nothing written, not even the time
        }

        using (Start(directory))
        {
            Assert.Equal(Monday, Saves.LoadedSaveTimeUtc);
            // DateTime equality ignores Kind, so the line above would pass for a local or
            // unspecified time as well.
            Assert.Equal(DateTimeKind.Utc, Saves.LoadedSaveTimeUtc!.Value.Kind);
            Settings.SetInt("Volume_Muted", 1); // a save like any other
        }

        using (Start(directory))
        {
            // The clock still stands three hours on from the first run, and the settings change
            // alone was enough to record that time.
            Assert.Equal(Monday.AddHours(3), Saves.LoadedSaveTimeUtc);
        }
    }

    [Fact]
    public void A_closed_book_writes_nothing_and_says_it_saved_until_it_is_opened_again()
    {
        var directory = folder.Directory;
        using (Start(directory))
        {
            var lake = new Lake();
            Saves.Add(lake);
            lake.Change("set aside");
            Saves.Closed = true;
            Settings.SetInt("Player_Level", 3);
            // A closed book reports success, so callers don't take it for a failing disk. The
            // pending changes are kept, and the first save after reopening writes both.
            Assert.True(Saves.Save(autosave: false));
            Assert.False(Directory.Exists(directory) && Directory.EnumerateFileSystemEntries(directory).Any());

            Saves.Closed = false;
            Assert.True(Saves.Save(autosave: false));
            Assert.Equal(("{\"Player_Level\":3}", "set aside"), (Saved(directory, "settings.json"), Saved(directory, Lake.File)));
        }
    }

    /// <summary>
    /// The three cases are a field that is not a time, JSON cut short, and a valid time in an array
    /// where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"utc\":\"soon\"}")]
    [InlineData("{\"utc\":")]
    [InlineData("[\"2025-01-06T09:30:00Z\"]")]
    public void A_time_that_cannot_be_read_is_kept_aside_and_the_run_starts_without_one(string text)
    {
        var directory = folder.Directory;
        var path = Path.Combine(directory, SaveBook.TimeFileName);
        File.WriteAllText(path, text);

        using (var run = Start(directory))
        {
            Assert.Null(Saves.LoadedSaveTimeUtc);
            Saves.Save(autosave: false);
            // The save after the bad start must add no second warning, and the one given must name
            // the file.
            Assert.Contains(path, Assert.Single(run.Log.Warnings).Message);
        }

        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(directory, "last-save.json.corrupt-*"))));
        using (Start(directory))
        {
            Assert.Equal(Monday, Saves.LoadedSaveTimeUtc);
        }
    }

    [Fact]
    public void A_failing_save_is_told_once_until_one_works_again_and_says_which_folder()
    {
        var directory = folder.Directory;
        using var run = Start(directory);
        var lake = new Lake();
        Saves.Add(lake);
        // A plain file now has the name of the folder the lake's file goes into, so the folder
        // can't be made and the save fails.
        File.WriteAllText(Path.Combine(directory, "SO_Data"), "in the way");
        using var log = Log.Capture();
        var told = 0;
        Saves.OnStatusChanged += () => told++;

        lake.Change("one");
        Assert.False(Saves.Save(autosave: true));
        lake.Change("two");
        Assert.False(Saves.Save(autosave: true));

        Assert.Contains(Path.Combine(directory, "SO_Data"), Assert.Single(log.Warnings).Message);
        // Two failures in a row give one warning and one status change; the count reaches 2 only
        // when a save works again.
        Assert.Equal((Path.Combine(directory, "SO_Data"), 1), (Saves.FailedFolder, told));
        // The time belongs to the same all-or-nothing set, so a failed save must not leave a new
        // one behind.
        Assert.False(File.Exists(Path.Combine(directory, SaveBook.TimeFileName)));

        File.Delete(Path.Combine(directory, "SO_Data"));
        Assert.True(Saves.Save(autosave: true));
        Assert.Equal((null, 2), (Saves.FailedFolder, told));
        Assert.Equal("two", Saved(directory, Lake.File));
    }
}
