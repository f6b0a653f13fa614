using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// Whole game frames (tick, scene with shadows, UI, paint strokes) of Level 1 with every plot bought
/// while the fisherman walks and sweeps, against a bare Raylib-cs replay of one such frame's draws,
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
        var frame = 0;
        void Frame()
        {
            BoughtOutLevelOne.Walk(frame++);
            window.GameFrame();
        }

        for (var i = 0; i < WarmupFrames; i++)
        {
            Frame();
        }

        using var bare = new BareFrameReplay(window);
        var (game, replay) = (new double[Frames], new double[Frames]);
        for (var i = 0; i < Frames; i++)
        {
            game[i] = Measure.Time(Frame);
            replay[i] = Measure.Time(bare.Frame);
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tundrel-{Name}.png");
        window.SaveFrame(shot);
        var (g, b) = (Measure.Percentile(game, 50), Measure.Percentile(replay, 50));
        output.WriteLine($"bought-out Level 1 walking and sweeping, quality {window.Quality} at {Raylib_cs.Raylib.GetRenderWidth()}x{Raylib_cs.Raylib.GetRenderHeight()}; frame saved to {shot}");
        output.WriteLine($"replayed frame: {bare.Renderers} renderers, {bare.Triangles} triangles, {bare.DrawCalls} draws (instanced groups, shadows, UI calls)");
        output.WriteLine($"game frame:      median {g:F2} ms, p99 {Measure.Percentile(game, 99):F2} ms");
        output.WriteLine($"bare replay:     median {b:F2} ms, p99 {Measure.Percentile(replay, 99):F2} ms");
        output.WriteLine($"ratio game/bare: median {g / b:F2}x, p99 {Measure.Percentile(game, 99) / Measure.Percentile(replay, 99):F2}x");
    }
}
