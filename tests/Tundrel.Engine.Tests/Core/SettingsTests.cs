/*
 * Checks that settings last from one run to the next and that a damaged settings.json costs as
 * little as possible. Most tests write the file by hand into the data folder of one TestRun, then
 * open a second run on the same folder, and that second run is what the static Settings answers
 * for. They then look at the values, at the warnings in the second run's log, and at the copy set
 * aside under a .corrupt- name. The last test covers AtomicFile, which must leave the old content
 * whole when a write fails.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class SettingsTests
{
    [Fact]
    public void Settings_survive_a_restart_and_a_healthy_file_is_read_without_a_word()
    {
        using var first = new TestRun();
        Settings.SetInt("Player_Level", 3);
        Settings.SetInt("Volume_Muted", 1);
        // The first run is not disposed until the method ends, so the values have to be found
        // without any shutdown of that run.
        using var second = new TestRun(first.Folder);

        Assert.Equal((3, 1), (Settings.GetInt("Player_Level", 1), Settings.GetInt("Volume_Muted", 0)));
        Assert.False(Settings.HasKey("Other"));
        Assert.Empty(second.Log.Warnings);
        Assert.Empty(Directory.GetFiles(first.DataDirectory, "*.corrupt-*"));
    }

    [Fact]
    public void A_value_set_again_unchanged_writes_nothing()
    {
        using var run = new TestRun();
        // Brings the setting to 40 within this run, so that the later call with 40 is no change.
        Settings.SetInt("Volume_Master", 40);
        var path = Path.Combine(run.DataDirectory, "settings.json");
        File.WriteAllText(path, "{\"Volume_Master\":40,\"Mark\":1}"); // a write would drop the mark

        Settings.SetInt("Volume_Master", 40);

        Assert.Contains("Mark", File.ReadAllText(path));
    }

    /// <summary>
    /// A cut-off object, an empty file, a list instead of an object, an object whose one value is a
    /// word, and bytes that are no JSON: none of them leaves an entry worth keeping.
    /// </summary>
    [Theory]
    [InlineData("{\"Player_Level\": 2")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Player_Level\": \"two\"}")]
    [InlineData("\u0000\u0001binary")]
    public void An_unreadable_settings_file_is_set_aside_and_the_run_starts_on_defaults(string content)
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataDirectory, "settings.json");
        File.WriteAllText(path, content);
        using var second = new TestRun(run.Folder);

        // The default given in the call comes back, even for the row whose text begins with a
        // level of 2.
        Assert.Equal(1, Settings.GetInt("Player_Level", 1));
        Assert.Single(second.Log.Warnings);
        var aside = Directory.GetFiles(run.DataDirectory, "settings.json.corrupt-*");
        // The copy holds the content unaltered, so its owner can still repair it by hand.
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));

        Settings.SetInt("Player_Level", 2); // a fresh file, the bad one stays aside
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    /// <summary>Files a hand or a broken tool could leave; the one warning names each bad entry, escaped where it holds what a terminal would act on.</summary>
    public static TheoryData<string, byte[], string[]> BadEntries() => new()
    {
        { "a value in words", Utf8("{\"Player_Level\": 3, \"Volume_Master\": \"loud\"}"), ["\"Volume_Master\""] },
        {
            "a fraction and a value too large", Utf8("{\"Volume_Music\": 0.5, \"Player_Level\": 3, \"Volume_Master\": 99999999999}"),
            ["\"Volume_Music\"", "\"Volume_Master\""]
        },
        { "a key of invalid UTF-8", [.. Utf8("{\"Player_Level\": 3, \"Volume_Master"), 0xFF, .. Utf8("\": 1}")], ["\"Volume_Master\\ufffd\""] },
        { "a key of a lone surrogate", Utf8("{\"\\udfff\": 1, \"Player_Level\": 3}"), ["\"\\udfff\""] },
        { "a key with a control character", Utf8("{\"Player_Level\": 3, \"\\u001b[2J\": 1}"), ["\"\\u001b[2J\""] },
        { "a value of invalid UTF-8", [.. Utf8("{\"Player_Level\": 3, \"Volume_Master\": \""), 0xC3, 0x28, .. Utf8("\"}")], ["\"Volume_Master\""] },
        { "a value that is a list", Utf8("{\"Volume_Master\": [1, {\"a\": 2}], \"Player_Level\": 3}"), ["\"Volume_Master\""] },
        { "a value in words with commas and braces", Utf8("{\"Volume_Master\": \"a,\\\"b}\", \"Player_Level\": 3}"), ["\"Volume_Master\""] },
        { "a key that is not in quotes", Utf8("{\"Player_Level\": 3, 5: 1}"), ["'5: 1'"] },
        { "a key that is an object", Utf8("{\"Player_Level\": 3, {\"Volume_Master\": 1}: 2}"), ["'{\"Volume_Master\": 1}: 2'"] },
    };

    /// <summary>
    /// Each row holds a readable Player_Level of 3 before or after the bad entry, so the reader
    /// must find its way past the damage and not just stop at it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_setting_that_cannot_be_read_costs_only_itself_and_the_file_as_it_was_is_set_aside(string kind, byte[] content, string[] named)
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataDirectory, "settings.json");
        // Written as bytes because some rows are not valid UTF-8 and would not survive a trip
        // through a string.
        File.WriteAllBytes(path, content);
        using var second = new TestRun(run.Folder);

        Assert.Equal(3, Settings.GetInt("Player_Level", 1));
        Assert.False(Settings.HasKey("Volume_Master"), kind);
        var warning = Assert.Single(second.Log.Warnings).Message;
        Assert.All(named, entry => Assert.Contains(entry, warning));
        Assert.DoesNotContain('\u001b', warning);
        var aside = Assert.Single(Directory.GetFiles(run.DataDirectory, "settings.json.corrupt-*"));
        Assert.Contains(aside, warning);
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The file is rewritten with the surviving entry while loading, before any setting is
        // changed, so the next start finds it healthy.
        Assert.Equal("{\"Player_Level\":3}", File.ReadAllText(path));
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_is_read_as_it_is()
    {
        using var run = new TestRun();
        // The first three bytes are the UTF-8 byte order mark. The level of 4 differs from the
        // default of 1, which shows the file was really read.
        File.WriteAllBytes(Path.Combine(run.DataDirectory, "settings.json"), [0xEF, 0xBB, 0xBF, .. Utf8("{\"Player_Level\": 4}")]);
        using var second = new TestRun(run.Folder);

        Assert.Equal(4, Settings.GetInt("Player_Level", 1));
        Assert.Empty(second.Log.Warnings);
    }

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    [InlineData("oversized")]
    public void A_settings_file_that_is_not_a_small_regular_file_is_set_aside_without_being_opened(string kind)
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataDirectory, "settings.json");
        if (kind == "oversized")
        {
            // Two mebibytes of spaces inside otherwise valid JSON, so that size is the one ground
            // for refusing it. Had it been read, the level would be 2.
            File.WriteAllText(path, "{\"Player_Level\":2" + new string(' ', 2 << 20) + "}");
        }
        else
        {
            OddFile.Make(kind, path);
        }

        using var second = new TestRun(run.Folder);

        Assert.Equal(1, Settings.GetInt("Player_Level", 1));
        var warning = Assert.Single(second.Log.Warnings).Message;
        Assert.Contains(path, warning);
        // Looks for entries of any type, as GetFiles would miss a directory that was moved aside.
        Assert.Contains(Assert.Single(Directory.GetFileSystemEntries(run.DataDirectory, "settings.json.corrupt-*")), warning);
        // Proves that the path is free again: an ordinary file can now be written where the odd
        // one stood.
        Settings.SetInt("Player_Level", 2);
        Assert.Equal("{\"Player_Level\":2}", File.ReadAllText(path));
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so a test that wants one has to put it in.
    /// </summary>
    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataDirectory, "save.json");
        AtomicFile.WriteAllText(path, "old");
        // A directory cannot be overwritten by a backup file, which makes the write fail late,
        // after the old file already exists.
        Directory.CreateDirectory(path + ".bak"); // the backup slot is blocked: the replace must fail
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.Equal("old", File.ReadAllText(path));
        // The failed attempt must also clear away its temporary file, wherever below the data
        // folder it was put.
        Assert.Empty(Directory.GetFiles(run.DataDirectory, "*.tmp", SearchOption.AllDirectories));
    }
}
