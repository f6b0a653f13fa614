namespace Tundrel.Engine;

/// <summary>
/// Runs the game with no window: fixed-length ticks, injected input, null graphics and audio.
/// Ending the run raises the quit hook exactly as closing the window would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultTickSeconds = 1f / 60f;

    public HeadlessHost(RuntimeOptions options, Action<Runtime> boot)
    {
        Runtime = new Runtime(options with { Headless = true, WallClock = options.WallClock ?? (static () => DateTime.UtcNow) }) { HasViewer = false };
        boot(Runtime);
    }

    public Runtime Runtime { get; }
    public InputState Input => Runtime.Input;
    private bool quitRaised;

    /// <summary>Steps the given number of ticks, stopping early if the game asks to quit.</summary>
    public void Step(int ticks, float tickSeconds = DefaultTickSeconds) => Runtime.Run(ticks, tickSeconds);

    /// <summary>Runs the whole session: the ticks, then the quit hook.</summary>
    public void Run(int ticks, float tickSeconds = DefaultTickSeconds)
    {
        Step(ticks, tickSeconds);
        Quit();
    }

    public void Quit()
    {
        if (quitRaised)
        {
            return;
        }

        quitRaised = true;
        Runtime.RaiseAppQuit();
    }

    public void Dispose() => Runtime.Dispose();
}
