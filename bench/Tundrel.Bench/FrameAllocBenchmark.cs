namespace Tundrel.Bench;

/// <summary>Managed bytes the engine's renderer allocates per frame of the demo scene once warm. Target: 0.</summary>
public sealed class FrameAllocBenchmark : IBenchmark
{
    private const int Frames = 300;

    public string Name => "frame-alloc";

    public void Run(TextWriter output)
    {
        using var window = new BenchWindow();
        for (var i = 0; i < 10; i++)
        {
            window.EngineFrame(); // first frames compile shaders and upload meshes
        }

        var bytes = Measure.BytesAllocated(window.EngineFrame, Frames);
        output.WriteLine($"engine renderer: {bytes / (double)Frames:F1} bytes per frame over {Frames} frames (target 0)");
    }
}
