/*
 * Checks which analytics events reach which service, and what the key, the stored setting and the
 * components' state change about that. Most tests call Wire, which builds the analytics and runs
 * one step, then raise LevelManager's static events by hand and read the file back through Lines.
 * One boots the real game instead and presses a key to start play, and one swaps the file for a
 * recording sink. Settings a test depends on are stored before the wiring or the restart that is
 * to see them.
 */
using System.Text.Json;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;
using VantorLibrary.VAnalytics;

namespace Tundrel.Tests.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Twenty characters, capitals and digits; the refused keys below differ from it in length (11
    /// and 23) or in case.
    /// </summary>
    private const string Key = "K3YK3YK3YK3YK3YK3YK3";

    private static string FileIn(TestRun run) => Path.Combine(run.DataDirectory, VantorLibrary.VAnalytics.Analytics.FileName);

    /// <summary>
    /// Reads the file back in the order written. A line that is not JSON, or has no "utc", fails
    /// the test here; a missing status becomes null, as the eventlog lines have it.
    /// </summary>
    private static List<(string Service, string Event, string? Status)> Lines(TestRun run) =>
        File.ReadAllLines(FileIn(run)).Select(line =>
        {
            var json = JsonDocument.Parse(line).RootElement;
            Assert.True(json.TryGetProperty("utc", out _));
            return (json.GetProperty("service").GetString()!, json.GetProperty("event").GetString()!,
                json.TryGetProperty("status", out var status) ? status.GetString() : null);
        }).ToList();

    private static void Wire(TestRun run, string? key)
    {
        // The key comes through a lookup function, so the test answers for KeyVariable alone and
        // leaves the real environment untouched.
        AnalyticsWiring.Build(name => name == AnalyticsWiring.KeyVariable ? key : null);
        run.FixedSteps(1);
    }

    [Fact]
    public void Level_events_are_appended_to_the_local_file_as_json_lines_in_order()
    {
        using var run = new TestRun();
        Wire(run, Key);

        LevelManager.OnLevelStart!.Invoke(1);
        LevelManager.OnLevelFail!.Invoke(1);
        LevelManager.OnLevelComplete!.Invoke(2);

        // With the key accepted, a level event gives two lines, progression first and then
        // eventlog, after the one session_start.
        Assert.Equal(
        [
            ("eventlog", "session_start", null),
            ("progression", "level1", "start"),
            ("eventlog", "level_started", null),
            ("progression", "level1", "fail"),
            ("eventlog", "level_failed", null),
            ("progression", "level2", "complete"),
            ("eventlog", "level_completed", null),
        ], Lines(run));
    }

    [Fact]
    public void The_game_reports_the_start_of_the_saved_level_once_play_starts_on_its_lake()
    {
        using var run = new TestRun(GameContent.Boot);
        Settings.SetInt(LevelManager.LEVEL_PREFS, 3);
        // The level is stored during the first run and the game booted again on the same folder,
        // so level 3 can only come from the saved setting.
        run.Restart();
        run.FixedSteps(30);
        // The file may not exist yet, and Lines would throw on that, so its existence is tested
        // first.
        Assert.False(File.Exists(FileIn(run)) && Lines(run).Any(l => l.Service == "progression"), "nothing is reported before play");

        // The name is written in full because the constant Key of this class hides the engine's
        // Key.
        run.Runtime.Input.SetKey(Tundrel.Engine.Key.Enter, true);
        run.FixedSteps(1);
        run.Runtime.Input.SetKey(Tundrel.Engine.Key.Enter, false);
        run.FixedSteps(1);

        Assert.Equal([("progression", "level3", "start")], Lines(run).Where(l => l.Service == "progression"));
    }

    [Fact]
    public void Progression_events_follow_the_components_enabled_each_sending_once()
    {
        using var run = new TestRun();
        var sink = new RecordingSink();
        VantorLibrary.VAnalytics.Analytics.Use(sink);
        var first = new SceneObject("One").AddComponent<ProgressionEvents>();

        first.Enabled = false;
        // With the only component disabled the event may have no subscriber and be null, hence the
        // conditional call; level 4 must not show up in the sink.
        LevelManager.OnLevelStart?.Invoke(4);
        first.Enabled = true;
        LevelManager.OnLevelStart?.Invoke(5);
        new SceneObject("Two").AddComponent<ProgressionEvents>();
        LevelManager.OnLevelComplete?.Invoke(5);

        // Level 5 completes twice because two components are enabled by then, and each sends its
        // own event.
        Assert.Equal(["start level5", "complete level5", "complete level5"], sink.Events.Select(e => $"{e.Status} {e.Name}"));
    }

    [Theory]
    [InlineData(Key, true, false)]
    [InlineData("K3YK3YK3YK3", false, true)]
    [InlineData("K3YK3YK3YK3YK3YK3YK3YK3", false, true)]
    [InlineData("k3yk3yk3yk3yk3yk3yk3", false, true)]
    [InlineData(null, false, false)]
    public void The_key_opens_the_second_service_and_is_never_written_anywhere(string? key, bool opens, bool warns)
    {
        using var run = new TestRun();
        Wire(run, key);
        LevelManager.OnLevelStart!.Invoke(1);

        Assert.Equal(opens, EventLog.IsStarted);
        Assert.Equal(opens, Lines(run).Any(l => l.Service == EventLog.Service));
        if (!warns)
        {
            Assert.Empty(run.Warnings);
        }
        else
        {
            Assert.True(Mentions.Number(Assert.Single(run.Warnings), key!.Length)); // how long the key set is, never the key
        }

        if (key != null)
        {
            // Case is ignored so that a key logged or stored in another casing is caught too.
            Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains(key, StringComparison.OrdinalIgnoreCase));
            Assert.All(Directory.GetFiles(run.DataDirectory, "*", SearchOption.AllDirectories),
                f => Assert.DoesNotContain(key, File.ReadAllText(f), StringComparison.OrdinalIgnoreCase));
        }
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(7, false, true)]
    [InlineData(-1, false, true)]
    [InlineData(1, true, false)]
    public void The_setting_turns_analytics_off_and_a_strange_value_counts_as_off(int setting, bool on, bool warns)
    {
        using var run = new TestRun();
        Settings.SetInt(VantorLibrary.VAnalytics.Analytics.ENABLED_PREFS, setting);
        Wire(run, Key);

        LevelManager.OnLevelStart!.Invoke(1);

        Assert.Equal(on, File.Exists(FileIn(run)));
        Assert.Equal(on, EventLog.IsStarted);
        // A warning counts only if it names both the setting and the value found, such as 7; the
        // plain values 0 and 1 must bring none.
        Assert.Equal(warns, run.Warnings.Any(w => w.Contains(VantorLibrary.VAnalytics.Analytics.ENABLED_PREFS) && Mentions.Number(w, setting)));
    }

    [Fact]
    public void A_line_cut_short_by_a_crash_is_left_alone_and_the_next_event_starts_a_line_of_its_own()
    {
        using var run = new TestRun();
        // One whole line, then a second that stops in the middle with no newline after it.
        File.WriteAllText(FileIn(run), "{\"utc\":\"2026-01-01T00:00:00Z\",\"service\":\"progression\",\"event\":\"level1\",\"status\":\"start\"}\n{\"utc\":\"20");
        // Without a key the eventlog service stays closed, so the one level event adds exactly one
        // line.
        Wire(run, null);

        LevelManager.OnLevelStart!.Invoke(2);

        var lines = File.ReadAllLines(FileIn(run));
        // Three lines: the whole one, the cut one and the new one. Had the event been appended
        // straight after the cut, there would be two.
        Assert.Equal(3, lines.Length);
        Assert.Equal("{\"utc\":\"20", lines[1]);
        Assert.Contains("\"event\":\"level2\"", lines[2]);
    }
}
