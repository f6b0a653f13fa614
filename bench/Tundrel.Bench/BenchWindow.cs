using Raylib_cs;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Tundrel.Bench;

/// <summary>
/// An uncapped window with a fresh run showing a scene (the demo scene unless told otherwise), for
/// the rendering benchmarks. Frames are not paced, so a frame costs what the CPU and GPU spend on it.
/// It opens at the game's render quality for this machine, or at <c>TUNDREL_BENCH_QUALITY</c> (low or high).
/// </summary>
public sealed class BenchWindow : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "tundrel-bench-" + Guid.NewGuid().ToString("N"));

    public BenchWindow(Func<Tundrel.Engine.Camera>? load = null, int width = 1280, int height = 720)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var asked = Environment.GetEnvironmentVariable("TUNDREL_BENCH_QUALITY");
        Quality = QualityWindow.Open(width, height, "Tundrel bench", 0, Enum.TryParse<RenderQuality>(asked, ignoreCase: true, out var q) ? q : null);
        SetTargetFPS(0);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = directory });
        Runtime.ScreenSize = new System.Numerics.Vector2(GetRenderWidth(), GetRenderHeight());
        Device = new RaylibGraphicsDevice();
        Runtime.GraphicsDevice = Device;
        Scene = new RaylibSceneRenderer(Device);
        Painter = new RaylibUIPainter();
        Camera = (load ?? DemoScene.Load)();
        Runtime.Tick(1f / 60f); // wake the scene
    }

    public Runtime Runtime { get; }
    public RenderQuality Quality { get; }
    public RaylibGraphicsDevice Device { get; }
    public RaylibSceneRenderer Scene { get; }
    public Tundrel.Engine.Camera Camera { get; }
    public RaylibUIPainter Painter { get; }

    /// <summary>One whole game frame: a tick of the run, the scene and the UI canvases.</summary>
    public void GameFrame()
    {
        Runtime.Tick(1f / 60f);
        BeginDrawing();
        Scene.Render(Camera);
        CanvasRenderer.DrawAll(Painter);
        EndDrawing();
    }

    /// <summary>Draws a frame of the scene; returns the milliseconds spent issuing its draw calls, what the CPU spends on drawing.</summary>
    public double SubmitScene()
    {
        BeginDrawing();
        var ms = Measure.Time(() => Scene.Render(Camera));
        EndDrawing();
        return ms;
    }

    /// <summary>One whole frame through the engine's renderer.</summary>
    public void EngineFrame()
    {
        BeginDrawing();
        Scene.Render(Camera);
        EndDrawing();
    }

    /// <summary>Draws one more whole frame and writes it to a PNG.</summary>
    public void SaveFrame(string path)
    {
        BeginDrawing();
        Scene.Render(Camera);
        CanvasRenderer.DrawAll(Painter);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        ExportImage(image, path);
        UnloadImage(image);
        EndDrawing();
    }

    public void Dispose()
    {
        Painter.Dispose();
        Device.Dispose();
        Runtime.Dispose();
        CloseWindow();
        if (Directory.Exists(directory))
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
