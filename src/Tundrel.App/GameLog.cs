using Tundrel.Engine;

namespace Tundrel.App;

/// <summary>
/// The log of one run of the game: warnings and errors (and a few notices) at the terminal, every
/// line in "tundrel.log" of the data folder. Without a log file the game goes on at the terminal.
/// </summary>
internal sealed class GameLog : IDisposable
{
    public const string FileName = "tundrel.log";

    private readonly TerminalLogSink terminal = new(Console.Out);
    private readonly FileLogSink? file;

    private GameLog(string directory)
    {
        Log.AddSink(terminal);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: the data folder \"{directory}\" cannot be made ({e.Message}); the log goes to the terminal only.");
            return;
        }

        file = FileLogSink.Open(Path.Combine(directory, FileName));
        if (file != null)
        {
            Log.AddSink(file);
        }
    }

    public static GameLog Start(string directory)
    {
        var log = new GameLog(directory);
        // A crash must not take the buffered lines with it.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Log.Error($"The game stopped: {e.ExceptionObject}");
            Log.Flush();
        };
        return log;
    }

    public void Dispose()
    {
        Log.RemoveSink(terminal);
        if (file != null)
        {
            Log.RemoveSink(file);
            file.Dispose();
        }
    }
}
