using System.Numerics;

namespace Tundrel.Bench;

/// <summary>
/// Managed bytes per whole game frame (tick, scene, UI) of "Level 1" while the fisherman walks, over
/// half a minute of play, so that one autosave falls in it as in play. Target: 0.
/// </summary>
public sealed class LevelOneFrameAllocBenchmark : IBenchmark
{
    private static readonly int Frames = (int)(Autosave.Interval * 60f);

    public string Name => "level1-frame-alloc";

    public void Run(TextWriter output)
    {
        using var window = new BenchWindow(LevelOne.Load);
        LevelOne.Walk(new Vector2(0.2f, 0.1f)); // slowly, staying on the plot he owns
        for (var i = 0; i < 120; i++)
        {
            window.GameFrame();
        }

        var bytes = Measure.BytesAllocated(window.GameFrame, Frames);
        output.WriteLine($"walking fisherman: {bytes / (double)Frames:F1} bytes per frame over {Frames} frames (target 0)");
        output.WriteLine("  " + Autosave.Share(Frames / 60.0, Frames, "frame"));
    }
}
