using Tundrel.Engine;

namespace Tundrel.TestKit;

/// <summary>
/// One app run for a test, the one way tests start the engine or the game: the headless host on a
/// data folder of the test's own, seeded, on a wall clock the test moves, with the run's log
/// captured. Restartable on the same folder, as a player closing the game and starting it again.
/// </summary>
public sealed class TestRun : IDisposable
{
    /// <summary>The seed of every run whose test does not give one, so where fish land is the same each time.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The time of day every run starts at.</summary>
    public static readonly DateTime StartTime = new(2025, 1, 6, 9, 30, 0, DateTimeKind.Utc);

    private readonly Action<Runtime>? boot;
    private readonly RuntimeOptions options;
    private readonly bool ownsFolder;
    private bool viewer;

    /// <param name="boot">What the run starts with (the game's content, a test scene); run again at each restart.</param>
    /// <param name="options">Settings of the run; the data folder, the seed and the wall clock are filled in when left out.</param>
    public TestRun(Action<Runtime>? boot = null, RuntimeOptions? options = null)
        : this(new GameFolder(), boot, options, ownsFolder: true)
    {
    }

    public TestRun(Action boot, RuntimeOptions? options = null)
        : this(_ => boot(), options)
    {
    }

    /// <summary>A run on a folder that other runs of the test use too; the folder stays the test's to remove.</summary>
    public TestRun(GameFolder folder, Action<Runtime>? boot = null, RuntimeOptions? options = null)
        : this(folder, boot, options, ownsFolder: false)
    {
    }

    private TestRun(GameFolder folder, Action<Runtime>? boot, RuntimeOptions? options, bool ownsFolder)
    {
        Folder = folder;
        this.boot = boot;
        this.ownsFolder = ownsFolder;
        this.options = Options(folder, (options ?? new RuntimeOptions()) with { WallClock = options?.WallClock ?? (() => UtcNow) });
        try
        {
            Begin();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameFolder Folder { get; }
    public string DataDirectory => options.DataDirectory!;

    /// <summary>The wall-clock time the run's saves and events record; the test moves it.</summary>
    public DateTime UtcNow { get; set; } = StartTime;

    /// <summary>
    /// Someone watches the run, as in a window: looks that only show (the poses of characters) are
    /// worked out. A headless run has no viewer, and nor has a test's unless it says so; a run the
    /// game restarts by itself starts without one.
    /// </summary>
    public bool Viewer
    {
        get => viewer;
        init
        {
            viewer = value;
            Runtime.HasViewer = value;
        }
    }

    public HeadlessHost Host { get; private set; } = null!;
    public Runtime Runtime => Host.Runtime;
    public InputState Input => Host.Input;

    /// <summary>What this app run logged; a restart starts it afresh. <see cref="GameFolder.Log"/> keeps every run's.</summary>
    public LogCapture Log { get; private set; } = null!;

    public IEnumerable<string> Warnings => Log.Warnings.Select(e => e.Message);

    /// <summary>
    /// Options for a host that makes its own run (a desktop window): the folder's data folder, the
    /// default seed and the start time, unless <paramref name="given"/> says otherwise.
    /// </summary>
    public static RuntimeOptions Options(GameFolder folder, RuntimeOptions? given = null) =>
        (given ?? new RuntimeOptions()) with
        {
            DataDirectory = given?.DataDirectory ?? folder.Directory,
            Seed = given?.Seed ?? DefaultSeed,
            WallClock = given?.WallClock ?? (static () => StartTime),
        };

    /// <summary>Ticks of the given length, as the headless game runs them (a sixtieth of a second unless told).</summary>
    public void Step(int ticks = 1, float tickSeconds = HeadlessHost.DefaultTickSeconds) => Host.Step(ticks, tickSeconds);

    /// <summary>Ticks until the condition holds; the test fails, saying what was awaited, if it does not within the ticks.</summary>
    public void StepUntil(Func<bool> done, int maxTicks, string what)
    {
        for (var i = 0; i < maxTicks && !done(); i++)
        {
            Step();
        }

        Assert.True(done(), what);
    }

    /// <summary>Ticks one fixed step long: each runs exactly one physics step.</summary>
    public void FixedSteps(int count = 1) => Runtime.Run(count, Clock.FixedDeltaTime);

    /// <summary>Ends the run as closing the window does: the quit hook, once.</summary>
    public void Quit() => Host.Quit();

    /// <summary>Ends this app run, without the quit hook, and starts the next one on the same data folder.</summary>
    public void Restart()
    {
        End();
        Begin();
    }

    public void Dispose()
    {
        End();
        if (ownsFolder)
        {
            Folder.Dispose();
        }
    }

    private void Begin()
    {
        Log = Engine.Log.Capture();
        Host = new HeadlessHost(options, runtime => boot?.Invoke(runtime));
        Runtime.HasViewer = viewer;
    }

    private void End()
    {
        Log?.Dispose();
        Host?.Dispose();
    }
}
