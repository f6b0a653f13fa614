using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// "Level 1" against the bare loop with every material on the plain lit shader, as the bare loop
/// draws them: the engine's own overhead, without the cost of the lake's ice shader.
/// </summary>
public sealed class LevelOneSameShaderFrameTimeBenchmark : FrameTimeBenchmark
{
    public override string Name => "level1-frame-time-lit";

    protected override Camera Load()
    {
        var camera = LevelOne.Load();
        foreach (var renderer in Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()))
        {
            foreach (var material in renderer.SharedMaterials)
            {
                material.Shader = Shader.Lit;
            }
        }

        return camera;
    }
}
