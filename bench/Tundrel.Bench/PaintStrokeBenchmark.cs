using System.Diagnostics;
using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// What one brush stroke costs on this machine's GL: the field's mesh drawn into its mask and two
/// full 512x512 blits, on the snow field of a real plot. The GPU may run behind the calls, so strokes
/// are timed in batches that end with a read of the mask, and the cost of that read alone is taken off.
/// Also the managed bytes a stroke allocates (target 0).
/// </summary>
public sealed class PaintStrokeBenchmark : IBenchmark
{
    private const int Batch = 100;
    private const int Batches = 30;
    private const double WarmupSeconds = 1.5;

    public string Name => "paint-stroke";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(LevelOne.Load);
        var field = Field();
        var manager = PaintManager.Instance!;
        var step = 0;
        void Strokes()
        {
            for (var i = 0; i < Batch; i++)
            {
                var t = step++ * 0.05f;
                var at = field.Transform.Position + new System.Numerics.Vector3(MathF.Sin(t) * 2f, 0f, MathF.Cos(t * 0.7f) * 2f);
                manager.paint(field, at, 0.6f, 0.6f, 1f, Color.White);
            }

            window.Device.ReadPixels(field.getMask!);
        }

        void ReadOnly() => window.Device.ReadPixels(field.getMask!);

        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < WarmupSeconds)
        {
            Strokes();
        }

        var batches = Measure.Times(Strokes, Batches, warmup: 0);
        var reads = Measure.Times(ReadOnly, Batches, warmup: 3);
        var read = Measure.Percentile(reads, 50);
        var perStroke = (Measure.Percentile(batches, 50) - read) / Batch;
        var p90 = (Measure.Percentile(batches, 90) - read) / Batch;
        var at = field.Transform.Position;
        var bytes = Measure.BytesAllocated(() => manager.paint(field, at, 0.6f, 0.6f, 1f, Color.White), Batch * Batches);
        output.WriteLine($"managed bytes per stroke: {(double)bytes / (Batch * Batches):0.###}");
        output.WriteLine($"one stroke on a plot's snow field ({field.getRenderer!.Mesh!.VertexCount} vertices, {Paintable.TEXTURE_SIZE}x{Paintable.TEXTURE_SIZE}): " +
                         $"median {perStroke:F3} ms, p90 {p90:F3} ms (batches of {Batch}, mask read-back of {read:F2} ms taken off)");
    }

    /// <summary>The first plot's field, started with its textures made.</summary>
    private static Paintable Field()
    {
        var field = Scenes.FindFirst<Paintable>() ?? throw new InvalidOperationException("Level 1 has no snow field.");
        Runtime.Current.Tick(1f / 60f);
        return field;
    }
}
