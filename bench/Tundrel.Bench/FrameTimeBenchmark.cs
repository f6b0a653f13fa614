using Raylib_cs;
using Tundrel.Engine;
using static Raylib_cs.Raylib;

namespace Tundrel.Bench;

/// <summary>
/// Frame time of the demo scene through the engine's renderer against a bare raylib loop drawing
/// the same meshes from the same camera, taking turns frame by frame so both see the same load. Target:
/// the engine within 1.3 times the bare loop. The engine also draws the blob shadows.
/// </summary>
public class FrameTimeBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int Warmup = 30;

    public virtual string Name => "frame-time";

    /// <summary>Builds the scene to time into the window's run and returns its camera.</summary>
    protected virtual Tundrel.Engine.Camera Load() => DemoScene.Load();

    public void Run(TextWriter output)
    {
        using var window = new BenchWindow(Load);
        var renderers = Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<MeshRenderer>())
            .Where(r => r is { Visible: true, Mesh: not null, SharedMaterial: not null }).ToList();
        using var bare = new BareRaylibScene(window.Camera, renderers);
        var e = new double[Frames];
        var b = new double[Frames];
        Measure.WarmUp(() =>
        {
            window.EngineFrame();
            bare.Frame();
        }, Warmup);
        for (var i = 0; i < Frames; i++)
        {
            e[i] = Measure.Time(window.EngineFrame);
            b[i] = Measure.Time(bare.Frame);
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tundrel-{Name}.png");
        SaveFrame(window, shot);
        output.WriteLine($"scene: {renderers.Count} renderers, {bare.DrawCount} meshes, {GetRenderWidth()}x{GetRenderHeight()}; frame saved to {shot}");
        output.WriteLine($"engine renderer: median {Measure.Percentile(e, 50):F3} ms, p99 {Measure.Percentile(e, 99):F3} ms");
        output.WriteLine($"bare raylib:     median {Measure.Percentile(b, 50):F3} ms, p99 {Measure.Percentile(b, 99):F3} ms");
        output.WriteLine($"ratio engine/bare: median {Measure.Percentile(e, 50) / Measure.Percentile(b, 50):F2}x, p99 {Measure.Percentile(e, 99) / Measure.Percentile(b, 99):F2}x (target <= 1.30x)");
    }

    private static void SaveFrame(BenchWindow window, string path)
    {
        BeginDrawing();
        window.Scene.Render(window.Camera);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        ExportImage(image, path);
        UnloadImage(image);
        EndDrawing();
    }
}
