using Raylib_cs;
using Tundrel.Engine;
using static Raylib_cs.Raylib;

namespace Tundrel.Bench;

/// <summary>
/// Frame time of the demo scene through the engine's renderer against a bare raylib loop drawing
/// the same meshes from the same camera, in alternating blocks of the same run. Target: the
/// engine within 1.3 times the bare loop. The engine also draws the blob shadows.
/// </summary>
public sealed class FrameTimeBenchmark : IBenchmark
{
    private const int Blocks = 10;
    private const int FramesPerBlock = 60;

    public string Name => "frame-time";

    public void Run(TextWriter output)
    {
        using var window = new BenchWindow();
        var renderers = Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).ToList();
        using var bare = new BareRaylibScene(window.Camera, renderers);
        var engine = new List<double>();
        var baseline = new List<double>();
        for (var block = 0; block < Blocks; block++)
        {
            engine.AddRange(Measure.Times(window.EngineFrame, FramesPerBlock));
            baseline.AddRange(Measure.Times(bare.Frame, FramesPerBlock));
        }

        var shot = Path.Combine(Path.GetTempPath(), "tundrel-frame-time.png");
        SaveFrame(window, shot);
        var e = engine.ToArray();
        var b = baseline.ToArray();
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
