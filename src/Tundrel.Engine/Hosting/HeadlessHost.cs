namespace Tundrel.Engine;

/// <summary>
/// Runs the game with no window: fixed-length ticks, injected input, null graphics and audio.
/// Ending the run raises the quit hook exactly as closing the window would. A run that asks to
/// restart (<see cref="App.Restart"/>) ends the same way and the game boots again at once, so
/// <see cref="Runtime"/> then names the new run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultTickSeconds = 1f / 60f;

    private readonly RuntimeOptions options;
    private readonly Action<Runtime> boot;
    private bool quitRaised;

    public HeadlessHost(RuntimeOptions options, Action<Runtime> boot)
    {
        this.options = options with { Headless = true, WallClock = options.WallClock ?? (static () => DateTime.UtcNow) };
        this.boot = boot;
        Runtime = Start(this.options);
    }

    public Runtime Runtime { get; private set; }
    public InputState Input => Runtime.Input;

    /// <summary>Steps the given number of ticks, stopping early if the game asks to quit; a restart goes on in the new run.</summary>
    public void Step(int ticks, float tickSeconds = DefaultTickSeconds)
    {
        for (var i = 0; i < ticks; i++)
        {
            if (Runtime.RestartRequested)
            {
                Restart();
            }

            if (Runtime.QuitRequested)
            {
                return;
            }

            Runtime.Tick(tickSeconds);
        }

        if (Runtime.RestartRequested)
        {
            Restart();
        }
    }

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

    private Runtime Start(RuntimeOptions with)
    {
        var runtime = new Runtime(with) { HasViewer = false };
        boot(runtime);
        return runtime;
    }

    private void Restart()
    {
        Runtime.RaiseAppQuit();
        Runtime.Dispose();
        Runtime = Start(options with { TimeAway = null });
    }
}
