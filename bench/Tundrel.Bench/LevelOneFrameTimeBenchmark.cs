namespace Tundrel.Bench;

/// <summary>Frame time of the "Level 1" scene against a bare raylib loop drawing the same meshes.</summary>
public sealed class LevelOneFrameTimeBenchmark : FrameTimeBenchmark
{
    public override string Name => "level1-frame-time";

    protected override Tundrel.Engine.Camera Load() => LevelOne.Load();
}
