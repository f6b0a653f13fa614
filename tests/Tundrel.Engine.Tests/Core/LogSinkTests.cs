/*
 * Checks where log lines end up and what happens when a sink cannot write. Each test adds a
 * terminal or file sink to the shared Log, or opens one on a prepared path, then reads back the
 * text, the file or the captured entries. Sinks added to Log are removed in a finally block,
 * because Log is static and would otherwise pass later tests' lines to them.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Core;

public class LogSinkTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_terminal_shows_notices_warnings_and_errors_and_the_file_keeps_every_line()
    {
        var terminal = new StringWriter();
        var path = Path.Combine(folder.Directory, "tundrel.log");
        var console = new TerminalLogSink(terminal);
        using var file = FileLogSink.Open(path)!;
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            Log.Info("SetState( idle )");
            Log.Warning("File \"x.json\" not found! Getting default values.", toTerminal: false);
            Assert.Equal("", terminal.ToString());
            var buffered = File.ReadAllText(path);

            Log.Notice("New game: saves go to /d");
            Log.Warning("disk trouble");
            Log.Error("boom");
        }
        finally
        {
            Log.RemoveSink(console);
            Log.RemoveSink(file);
        }

        // The info line and the warning marked as not for the terminal are missing here. A notice
        // carries no prefix, while warnings and errors do.
        Assert.Equal("New game: saves go to /d\n[warning] disk trouble\n[error] boom\n", terminal.ToString());
        // A warning writes out what was held back; the info line alone did not.
        Assert.Equal(
            ["SetState( idle )", "[warning] File \"x.json\" not found! Getting default values.", "New game: saves go to /d",
             "[warning] disk trouble", "[error] boom"],
            File.ReadAllLines(path));
    }

    [Fact]
    public void Info_lines_wait_in_the_buffer_until_a_pause_flushes_them()
    {
        var path = Path.Combine(folder.Directory, "tundrel.log");
        using var file = FileLogSink.Open(path)!;
        using var run = new TestRun();
        Log.AddSink(file);
        try
        {
            Log.Info("Land is ready.");
            // The file exists but is still empty, which shows that the line sits in the sink's
            // buffer; raising the pause writes it out while the sink stays open.
            Assert.Equal("", File.ReadAllText(path));
            run.Runtime.RaiseAppPause(true);
            Assert.Equal("Land is ready.\n", File.ReadAllText(path));
        }
        finally
        {
            Log.RemoveSink(file);
        }
    }

    [Fact]
    public void A_full_disk_costs_the_log_file_and_one_warning_never_the_game()
    {
        using var capture = Log.Capture();
        // On Linux /dev/full opens normally but fails writes with a disk full error, so the sink
        // breaks when its buffer is written out and not when it is made.
        using var full = new FileLogSink("/dev/full", new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        Log.AddSink(full);
        try
        {
            Log.Info("Open Main");
            Log.Warning("first warning");
            Log.Warning("second warning");
            Log.Flush();
        }
        finally
        {
            Log.RemoveSink(full);
        }

        Assert.Single(capture.Warnings, w => w.Message.Contains("/dev/full"));
        // The two warnings logged here and the sink's own one make three; the second warning and
        // the flush must not add another complaint.
        Assert.Equal(3, capture.Warnings.Count());
    }

    [Fact]
    public void A_terminal_that_went_away_is_given_up_and_the_log_file_says_so()
    {
        using var capture = Log.Capture();
        var closed = new StringWriter();
        // A disposed StringWriter throws on writing, which stands for a terminal that has been
        // closed.
        closed.Dispose();
        var terminal = new TerminalLogSink(closed);
        Log.AddSink(terminal);
        try
        {
            Log.Warning("first");
            Log.Warning("second");
        }
        finally
        {
            Log.RemoveSink(terminal);
        }

        // Said once, and only to the log file: the terminal is gone.
        var gone = Assert.Single(capture.Entries, e => e.FileOnly);
        // Two warnings went to the dead terminal, but only one entry about it may appear, and it
        // must be marked for the file alone.
        Assert.Equal(LogLevel.Warning, gone.Level);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_said_once_and_the_game_goes_on()
    {
        using var capture = Log.Capture();

        // The folder named missing is not created, so the file cannot be opened in it. Open
        // answers with null and a warning instead of an exception.
        var path = Path.Combine(folder.Directory, "missing", "tundrel.log");
        Assert.Null(FileLogSink.Open(path));

        Assert.Contains(path, Assert.Single(capture.Warnings).Message);
    }

    [Theory]
    [InlineData("link to the player's notes")]
    [InlineData("named pipe")]
    [InlineData("folder")]
    public void Whatever_is_at_the_log_file_that_is_not_a_regular_file_is_set_aside_and_a_fresh_log_started(string kind)
    {
        var path = Path.Combine(folder.Directory, "tundrel.log");
        var elsewhere = Path.Combine(folder.Directory, "notes.txt");
        File.WriteAllText(elsewhere, "the player's own notes");
        // For the link case the text after "link to" is replaced by the real path of the notes, so
        // a log that wrote through the link would change that file.
        OddFile.Make(kind.StartsWith("link") ? "link to " + elsewhere : kind, path);

        using var capture = Log.Capture();
        using (var file = FileLogSink.Open(path)!)
        {
            // Leaving the using block closes the sink, so the line is on disk before the file is
            // read.
            file.Write(new LogEntry(LogLevel.Warning, "a line of this run", null));
        }

        Assert.Contains("a line of this run", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("the player's own notes", File.ReadAllText(elsewhere));
        // Exactly one entry may be set aside, and the warning has to name both the log path and
        // the new place. In the link case the link itself moves and the notes keep their text.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder.Directory, "tundrel.log.corrupt-*"));
        var warning = Assert.Single(capture.Warnings).Message;
        Assert.Contains(path, warning);
        Assert.Contains(aside, warning);
    }
}
