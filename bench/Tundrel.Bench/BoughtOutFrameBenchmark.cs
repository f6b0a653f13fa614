using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Whole game frames (tick, scene with shadows, UI, paint strokes) of Level 1 with every plot bought:
/// first with the fisherman standing, as the "Lake cleared!" card holds him, then walking round the
/// plots and sweeping trails over them. Each against a bare Raylib-cs replay of one such frame's draws,
/// taking turns frame by frame so both see the same load.
/// </summary>
public sealed class BoughtOutFrameBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int WarmupFrames = 180;

    public string Name => "level1-bought-frame";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(BoughtOutLevelOne.Load);
        output.WriteLine($"bought-out Level 1, quality {window.Quality} at {Raylib_cs.Raylib.GetRenderWidth()}x{Raylib_cs.Raylib.GetRenderHeight()}");
        LevelOne.Walk(System.Numerics.Vector2.Zero);
        Compare(output, window, "standing", window.GameFrame);
        var frame = 0;
        Compare(output, window, "walking and sweeping", () =>
        {
            BoughtOutLevelOne.Walk(frame++);
            window.GameFrame();
        });

        var shot = Path.Combine(Path.GetTempPath(), $"tundrel-{Name}.png");
        window.SaveFrame(shot);
        output.WriteLine($"frame saved to {shot}");
    }

    private static void Compare(TextWriter output, BenchWindow window, string what, Action frame)
    {
        for (var i = 0; i < WarmupFrames; i++)
        {
            frame();
        }

        using var bare = new BareFrameReplay(window);
        var (game, replay) = (new double[Frames], new double[Frames]);
        for (var i = 0; i < Frames; i++)
        {
            game[i] = Measure.Time(frame);
            replay[i] = Measure.Time(bare.Frame);
        }

        var (g, b) = (Measure.Percentile(game, 50), Measure.Percentile(replay, 50));
        output.WriteLine($"{what}: {bare.Renderers} renderers, {bare.Triangles} triangles, {bare.DrawCalls} draws in the replay (instanced groups, shadows, UI calls)");
        output.WriteLine($"  game frame:      median {g:F2} ms, p99 {Measure.Percentile(game, 99):F2} ms");
        output.WriteLine($"  bare replay:     median {b:F2} ms, p99 {Measure.Percentile(replay, 99):F2} ms");
        output.WriteLine($"  ratio game/bare: median {g / b:F2}x, p99 {Measure.Percentile(game, 99) / Measure.Percentile(replay, 99):F2}x");
    }
}
