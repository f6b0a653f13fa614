/*
 * Saves and loads a plain Record through LocalDataSaver and LocalDataLoader, and plants files the
 * saver would not have written to see how the loader treats them. xUnit builds a new instance of
 * the class for each test, so each has its own run, saver and loader, and Dispose ends that run.
 * LoadData returns a new object or null, while LoadDataOwerwrite fills an object the caller
 * already has. Results are compared through Describe, with a fresh Changed() as the expected
 * state.
 */
using System.Numerics;
using System.Text;
using Tundrel.Tests.Support;
using VantorLibrary.VCurrency;
using VantorLibrary.VLocalDataManager;

namespace Tundrel.Tests.SaveData;

/// <summary>Plain objects saved as ".txt" JSON files in the data directory, and files the game did not write.</summary>
public class LocalDataTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly LocalDataSaver saver = new();
    private readonly LocalDataLoader loader = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The tests look for this exact string in the warnings, so it has to be spelled the way the
    /// game spells its paths, with a forward slash.
    /// </summary>
    private string FileOf(string name) => run.DataDirectory + "/" + name + ".txt";

    /// <summary>
    /// Each field differs from the Record default, so a field lost in saving or loading shows up in
    /// Describe. Each call builds a new object, which lets it serve as an untouched copy to compare
    /// against.
    /// </summary>
    private static Record Changed() => new()
    {
        title = "saved",
        count = 42,
        ratio = 0.1f,
        levels = [3, 1, 4],
        price = new Currency(CurrencyType.FISH_2, 9),
        where = new Vector3(1.5f, -2f, 0.25f),
    };

    [Fact]
    public void Saved_object_loads_back_equal_from_a_compact_txt_file_also_in_a_folder_and_the_old_file_is_kept_as_bak()
    {
        // The folder has to exist first, because the saver does not create one.
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "profiles"));
        // The first save holds the defaults and only gives the second something to replace; its
        // "shipped" title is what must turn up in the .bak file.
        saver.SaveData(new Record(), "profiles/first");
        saver.SaveData(Changed(), "profiles/first");

        var loaded = loader.LoadData<Record>("profiles/first");

        Assert.NotNull(loaded);
        Assert.Equal(Changed().Describe(), loaded.Describe());
        var text = File.ReadAllText(FileOf("profiles/first"));
        Assert.StartsWith("{\"title\":\"saved\",\"count\":42,", text);
        Assert.DoesNotContain('\n', text);
        Assert.Equal(text, loader.ReadDataFromPath(FileOf("profiles/first")));
        Assert.Contains("\"title\":\"shipped\"", File.ReadAllText(FileOf("profiles/first") + ".bak"));
        Assert.Empty(run.Log.Entries);
    }

    [Fact]
    public void A_file_never_saved_gives_nothing_leaves_the_object_alone_and_logs_nothing()
    {
        var obj = Changed();

        Assert.Null(loader.LoadData<Record>("never"));
        loader.LoadDataOwerwrite("never", obj);

        Assert.Equal(Changed().Describe(), obj.Describe());
        Assert.Null(loader.ReadDataFromPath(FileOf("never")));
        Assert.Empty(run.Log.Entries);
        // Neither loading nor reading may leave a file or folder behind.
        Assert.Empty(Directory.GetFileSystemEntries(run.DataDirectory));
    }

    [Fact]
    public void Overwrite_replaces_the_named_fields_only()
    {
        // Names two real fields and one that Record lacks. The unknown key must be skipped without
        // a log entry.
        File.WriteAllText(FileOf("partial"), "{\"count\":7,\"levels\":[9],\"unknown\":true}");
        var obj = Changed();

        loader.LoadDataOwerwrite("partial", obj);

        Assert.Equal(7, obj.count);
        // The saved list takes the place of the old one: [9], not [3,1,4,9].
        Assert.Equal([9], obj.levels);
        Assert.Equal(("saved", 0.1f, 9), (obj.title, obj.ratio, obj.price.Count));
        Assert.Empty(run.Log.Entries);
    }

    [Fact]
    public void Saving_into_a_missing_folder_writes_nothing_creates_no_folder_and_says_so_once()
    {
        saver.SaveData(Changed(), "nowhere/file");
        // The same failure again, which must not add a second warning.
        saver.SaveData(Changed(), "nowhere/file");

        Assert.False(Directory.Exists(Path.Combine(run.DataDirectory, "nowhere")));
        Assert.Contains(FileOf("nowhere/file"), Assert.Single(run.Warnings));
    }

    /// <summary>
    /// The first two names both resolve to "outside" beside the data directory, as "a/.." cancels
    /// out, and the third is an absolute path. "a//b" and the empty name would not leave the
    /// directory but are refused too.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("a//b")]
    [InlineData("")]
    public void A_name_leading_out_of_the_data_directory_is_refused(string name)
    {
        saver.SaveData(Changed(), name);
        Assert.Null(loader.LoadData<Record>(name));

        // The name is looked for with its quotes, so the check still means something for the empty
        // name, which must appear as a pair of quotes.
        Assert.All(run.Warnings, w => Assert.Contains($"\"{name}\"", w));
        Assert.Equal(2, run.Warnings.Count()); // once when saving, once when loading
        Assert.False(File.Exists(Path.Combine(run.DataDirectory, "..", "outside.txt")));
        Assert.False(File.Exists("/tmp/outside.txt"));
    }

    /// <summary>
    /// In "count is text" a valid title comes before the bad count, so a loader that filled the
    /// object as it read would leave "x" behind. In "text after the object" the first object is
    /// complete, yet what follows it makes the whole file unusable.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles() => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"title\":\"sav") },
        { "blank", Encoding.UTF8.GetBytes(" \n") },
        { "binary", [0xFF, 0xFE, 0x00, 0x7B, 0x9C] },
        { "not an object", Encoding.UTF8.GetBytes("[1,2]") },
        { "count is text", Encoding.UTF8.GetBytes("{\"title\":\"x\",\"count\":\"lots\"}") },
        { "text after the object", Encoding.UTF8.GetBytes("{\"count\":1} {\"count\":2}") },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_kept_aside_with_a_warning_defaults_stay_and_the_next_save_writes_a_fresh_file(string kind, byte[] content)
    {
        var path = FileOf("profile");
        File.WriteAllBytes(path, content);
        var obj = Changed();

        loader.LoadDataOwerwrite("profile", obj);

        // Nothing may be half applied: the object is as it was before the load, including the
        // fields that come before the fault.
        Assert.Equal(Changed().Describe(), obj.Describe());
        var warning = Assert.Single(run.Warnings);
        var aside = Assert.Single(Directory.GetFiles(run.DataDirectory, "profile.txt.corrupt-*"));
        Assert.Contains(aside, warning);
        Assert.Contains(path, warning.Replace(aside, "")); // the file, and where it is kept
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path), kind);

        // With the bad file moved away and no earlier save to fall back on, the name now behaves
        // like one never saved, until the next save creates the file again.
        Assert.Null(loader.LoadData<Record>("profile"));
        saver.SaveData(obj, "profile");
        Assert.Equal(obj.Describe(), loader.LoadData<Record>("profile")!.Describe());
    }

    [Fact]
    public void An_empty_file_gives_no_object_leaves_the_object_alone_and_says_nothing()
    {
        // Zero bytes are treated differently from the blank file of the cases above: it stays in
        // place and nothing is logged.
        File.WriteAllBytes(FileOf("profile"), []);
        var obj = Changed();

        Assert.Null(loader.LoadData<Record>("profile"));
        loader.LoadDataOwerwrite("profile", obj);

        Assert.Equal(Changed().Describe(), obj.Describe());
        Assert.Empty(run.Log.Entries);
        Assert.Equal(["profile.txt"], Directory.GetFiles(run.DataDirectory).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_loads()
    {
        // GetBytes adds no byte order mark of its own, so the three bytes of the UTF-8 preamble
        // are put in front by hand.
        File.WriteAllBytes(FileOf("profile"), [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"count\":7}")]);

        Assert.Equal(7, loader.LoadData<Record>("profile")!.count);
        Assert.Empty(run.Log.Entries);
    }

    [Fact]
    public void An_unusable_file_falls_back_on_the_previous_save()
    {
        // The order decides the result: the second save pushes the changed record into the .bak
        // file, and then the main file is cut short. Getting the changed record back, not the
        // defaults, proves that it came from the .bak.
        saver.SaveData(Changed(), "profile");
        saver.SaveData(new Record(), "profile");
        File.WriteAllText(FileOf("profile"), "{\"count\":");

        var loaded = loader.LoadData<Record>("profile");

        Assert.Equal(Changed().Describe(), loaded!.Describe());
        Assert.Contains(run.Warnings, w => w.Contains(FileOf("profile") + ".bak"));
    }

    /// <summary>A plain saved record with fields of the usual kinds.</summary>
    public sealed class Record
    {
        /// <summary>
        /// The order of declaration is the order of the keys in the file, which the test of the
        /// compact text relies on.
        /// </summary>
        public string title = "shipped";
        public int count = 1;
        public float ratio = 0.5f;
        public int[] levels = [1];
        public Currency price = new(CurrencyType.GOLD, 5);
        public Vector3 where;

        /// <summary>
        /// Flattens the record to one string so that the array and the currency compare by content
        /// and not by reference. A new field must be added here as well, or its loss would go
        /// unnoticed.
        /// </summary>
        public string Describe() =>
            $"{title}|{count}|{ratio}|{string.Join(",", levels)}|{price.Type}:{price.Count}|{where}";
    }
}
