/*
 * Tests that settings outlive a runtime, and that a settings file which cannot be used is moved
 * aside and replaced by defaults. The tests prepare settings.json in the data folder of a TestRun,
 * then start a second Runtime on that folder, which reads it. The last test covers AtomicFile on
 * its own.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class SettingsTests
{
    [Fact]
    public void Settings_survive_a_restart()
    {
        using var first = new TestRun();
        Settings.SetInt("Player_Level", 3);
        // The first run is not disposed yet, so the value must reach the disk without a normal
        // shutdown.
        using var second = new Runtime(new RuntimeOptions { DataDirectory = first.DataDirectory });
        Assert.Equal(3, Settings.GetInt("Player_Level", 1));
        Assert.False(Settings.HasKey("Other"));
    }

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
        // The capture must begin before the second runtime is made, since that is when the file is
        // read and the warning logged.
        using var log = Log.Capture();
        using var second = new Runtime(new RuntimeOptions { DataDirectory = run.DataDirectory });

        Assert.Equal(1, Settings.GetInt("Player_Level", 1));
        Assert.Single(log.Warnings);
        var aside = Directory.GetFiles(run.DataDirectory, "settings.json.corrupt-*");
        // The bad file is renamed with its content untouched, so a player's data can still be
        // rescued by hand.
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));

        Settings.SetInt("Player_Level", 2); // a fresh file, the bad one stays aside
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    [InlineData("named pipe")]
    [InlineData("folder")]
    [InlineData("link to nothing")]
    [InlineData("oversized")]
    public void A_settings_file_that_is_not_a_small_regular_file_is_set_aside_without_being_opened(string kind)
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataDirectory, "settings.json");
        switch (kind)
        {
            case "named pipe":
                // Opening a pipe that nobody writes to blocks, so a runtime that opened it would
                // hang here.
                System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(run.DataDirectory, "gone"));
                break;
            case "oversized":
                // Valid JSON apart from its size: 2 << 20 is 2,097,152 spaces. Had it been read,
                // the level would be 2, not the default 1.
                File.WriteAllText(path, "{\"Player_Level\":2" + new string(' ', 2 << 20) + "}");
                break;
            default:
                // The rest of the case name is the link's target, such as /dev/zero, which can be
                // read without end.
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
        }

        using var log = Log.Capture();
        using var second = new Runtime(new RuntimeOptions { DataDirectory = run.DataDirectory });

        Assert.Equal(1, Settings.GetInt("Player_Level", 1));
        Assert.Contains("could not be read", Assert.Single(log.Warnings).Message);
        // Lists entries rather than files, because what was set aside may be a folder.
        Assert.Single(Directory.GetFileSystemEntries(run.DataDirectory, "settings.json.corrupt-*"));
        Settings.SetInt("Player_Level", 2);
        Assert.Equal("{\"Player_Level\":2}", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataDirectory, "save.json");
        AtomicFile.WriteAllText(path, "old");
        Directory.CreateDirectory(path + ".bak"); // the backup slot is blocked: the replace must fail
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.Equal("old", File.ReadAllText(path));
        // The failed write must also clear away its temporary file.
        Assert.Empty(Directory.GetFiles(run.DataDirectory, "*.tmp", SearchOption.AllDirectories));
    }
}
