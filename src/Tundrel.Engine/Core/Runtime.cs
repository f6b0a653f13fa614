namespace Tundrel.Engine;

/// <summary>
/// One app run: its clocks, scenes, physics, tweens, input, assets and settings. Creating a
/// runtime makes it current and resets every piece of state that lives for the app run.
/// One tick: input (the host's devices, then the input sources), starts, fixed steps, frame hooks, routines, tweens, late hooks, then
/// destroys and scene operations.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;
    private readonly List<SceneObject> destroyQueue = new();
    private float accumulator;
    private bool warnedTimeScale;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        current = this;
        Clock.FixedDeltaTime = Options.FixedDeltaTime;
        Random = Options.Seed is { } seed ? new Random(seed) : new Random();
        DataDirectory = Options.DataDirectory ?? AppPaths.DefaultDataDirectory()
            ?? throw new InvalidOperationException("No data directory: there is no home folder; give one in the run options.");
        DisplayRefreshRate = Options.DisplayRefreshRate;
        SceneManager = new SceneManager(this);
        RunReset.ResetAll();
        SaveBook = new SaveBook(DataDirectory, Options.WallClock);
        Settings = SettingsStore.Open(Path.Combine(DataDirectory, SettingsStore.FileName), SaveBook);
    }

    /// <summary>The run in progress.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime has been started.");

    public static bool HasCurrent => current != null;

    public RuntimeOptions Options { get; }
    public string DataDirectory { get; }
    public InputState Input { get; } = new();
    public bool QuitRequested { get; private set; }

    /// <summary>The game asked to end this run and start afresh, for the host to do once the run has ended.</summary>
    public bool RestartRequested { get; private set; }

    /// <summary>The game asked in the last tick to switch between the window and fullscreen, for a host with a window to do.</summary>
    public bool FullscreenToggleRequested { get; private set; }

    /// <summary>Whether the window covers the screen; the host keeps it current, and without a window it is false.</summary>
    public bool IsFullscreen { get; set; }

    /// <summary>The render quality the window was opened with, for the host to tell; null without a window.</summary>
    public RenderQuality? WindowQuality { get; set; }

    /// <summary>Whether the game wants frames shown in step with the display; a host with a window follows it.</summary>
    public bool VSync { get; set; } = true;
    public int TargetFrameRate { get; set; } = -1;
    public int DisplayRefreshRate { get; set; }

    /// <summary>Size of the drawing surface in pixels; the host keeps it current.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>
    /// Someone may look at what this run draws. A headless host has no viewer, so looks that only
    /// show (the poses of characters) need not be worked out.
    /// </summary>
    public bool HasViewer { get; set; } = true;

    /// <summary>Where audio sources play; the host sets a real device when one opens.</summary>
    public IAudioDevice Audio { get; set; } = new NullAudioDevice();

    /// <summary>Where GPU objects live and command buffers run; the host sets a real device when a window opens.</summary>
    public IGraphicsDevice GraphicsDevice { get; set; } = new NullGraphicsDevice();

    internal GameClock Clock { get; } = new();

    /// <summary>Ticks begun so far; work asked for during tick N is done in a later tick.</summary>
    internal int TicksBegun { get; private set; }
    internal SceneManager SceneManager { get; }
    internal ComponentHooks Hooks { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal TemplatePool Pools { get; } = new();

    /// <summary>Copies of child lists for the walks of waking and destroying, used as a stack.</summary>
    internal Transform[] Scratch = new Transform[64];
    internal int ScratchTop;
    internal AssetRegistry Assets { get; } = new();
    internal SettingsStore Settings { get; }
    internal SaveBook SaveBook { get; }
    internal Random Random { get; set; }

    /// <summary>Advances the run by one tick of the given real seconds.</summary>
    public void Tick(float realDeltaSeconds)
    {
        var c = Clock;
        realDeltaSeconds = Math.Max(0f, realDeltaSeconds);
        c.RealTime += realDeltaSeconds;
        c.UnscaledDeltaTime = Math.Min(realDeltaSeconds, Options.MaxDeltaTime);
        c.UnscaledTime += c.UnscaledDeltaTime;
        c.DeltaTime = c.UnscaledDeltaTime * c.TimeScale;

        TicksBegun++;
        FullscreenToggleRequested = false;
        Routines.BeginTick();
        Input.PollSources();
        Input.BeginFrame();
        Hooks.RunStarts();

        accumulator += c.DeltaTime;
        var steps = 0;
        while (accumulator >= c.FixedDeltaTime && steps < Options.MaxFixedStepsPerTick)
        {
            accumulator -= c.FixedDeltaTime;
            c.FixedTime += c.FixedDeltaTime;
            c.InFixedStep = true;
            try
            {
                Hooks.PhysicsStep();
                Physics.Step(c.FixedDeltaTime);
            }
            finally
            {
                c.InFixedStep = false;
            }

            Hooks.RunStarts();
            steps++;
        }

        if (steps == Options.MaxFixedStepsPerTick)
        {
            WarnIfTimeScaleDrops(c);
            accumulator = Math.Min(accumulator, c.FixedDeltaTime); // drop the backlog
        }

        c.Time += c.DeltaTime;
        Hooks.Frame();
        Routines.ResumeAll();
        Tweens.Advance(c.DeltaTime, c.UnscaledDeltaTime);
        Pools.Tick(c.UnscaledDeltaTime);
        Hooks.RunStarts();
        Hooks.LateFrame();

        FinishDestroys();
        SceneManager.CompletePending();
        Input.EndFrame();
        c.FrameCount++;
    }

    // Dropping the backlog after a stall is meant; dropping it every tick because the time scale asks
    // for more steps than a tick may run is a silent slow-down, so it is told once. Run more ticks instead.
    private void WarnIfTimeScaleDrops(GameClock c)
    {
        var budget = Options.MaxFixedStepsPerTick * c.FixedDeltaTime;
        if (warnedTimeScale || accumulator < c.FixedDeltaTime || c.UnscaledDeltaTime > budget || c.DeltaTime <= budget)
        {
            return;
        }

        warnedTimeScale = true;
        Log.Warning($"Time scale {c.TimeScale:0.##} asks for more than {Options.MaxFixedStepsPerTick} fixed steps a tick; " +
                    "the physics time past them is dropped. To run faster, run more ticks.");
    }

    /// <summary>Runs ticks of a fixed length; for tests and tools.</summary>
    public void Run(int ticks, float realDeltaSeconds)
    {
        for (var i = 0; i < ticks && !QuitRequested; i++)
        {
            Tick(realDeltaSeconds);
        }
    }

    public void RaiseAppPause(bool paused)
    {
        Hooks.AppPause(paused);
        Log.Flush();
    }

    public void RaiseAppQuit()
    {
        Hooks.AppQuit();
        Log.Flush();
    }

    internal void RequestQuit() => QuitRequested = true;

    internal void RequestRestart()
    {
        RestartRequested = true;
        QuitRequested = true;
    }

    internal void RequestFullscreenToggle() => FullscreenToggleRequested = true;

    internal void QueueDestroy(SceneObject obj) => destroyQueue.Add(obj);

    private void FinishDestroys()
    {
        // Destroy hooks may destroy more objects; they go in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            destroyQueue[i].DestroyNow();
        }

        destroyQueue.Clear();
    }

    public void Dispose()
    {
        if (current == this)
        {
            current = null;
        }
    }
}
