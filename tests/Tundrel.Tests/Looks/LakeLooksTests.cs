/*
 * Loads lakes and inspects the renderers in their scenes. One test builds each of four levels in a
 * bare run and checks that scenery, bank, hut and plots keep their distances, partly from world
 * bounds and partly from the LakeShape of the same level. The other boots a lake and checks that
 * its meshes, materials and joystick are set up so that they can be drawn.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Looks;

public class LakeLooksTests
{
    /// <summary>The plots: 5 x 5 of 6 m round the origin.</summary>
    private const float PlotsHalfSize = 15f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Scenery_keeps_off_the_plots_and_the_shore_keeps_clear_of_the_hut(int level)
    {
        using var run = new TestRun();
        Assets.Register(FishermanBrain.AssetName, FishermanBrain.Create());
        var lake = new LakeLevel(level);
        Scenes.Register(lake.SceneName, lake.Build);
        // Loading by name goes through the build method registered above, so the order of these
        // two calls matters.
        Scenes.Load(lake.SceneName);
        run.FixedSteps(1);

        var renderers = Scenes.GetByName(lake.SceneName)!.Roots
            .SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).ToList();
        var scenery = renderers.Where(r => r.SceneObject.Name is "Pine" or "Rock" or "Drift").ToList();
        // Without this the loop below would pass on a scene that has no scenery under these names.
        Assert.NotEmpty(scenery);
        foreach (var r in scenery)
        {
            Assert.True(r.GetWorldBounds(out var min, out var max));
            // The box is clear once it lies wholly beyond one side of the square. A tree whose
            // smallest X is 16 passes whatever its Z; height plays no part.
            var clear = min.X > PlotsHalfSize || max.X < -PlotsHalfSize || min.Z > PlotsHalfSize || max.Z < -PlotsHalfSize;
            Assert.True(clear, $"{r.SceneObject.Name} at {r.Transform.Position} reaches onto the plots");
            // This one goes by the object's position, not by its bounds.
            Assert.True(Vector3.Distance(r.Transform.Position, FishingHut.Position) > 4.5f, $"{r.SceneObject.Name} at {r.Transform.Position} is in the hut");
        }

        var shape = new LakeShape(level);
        var hut = FishingHut.Position;
        Assert.True(shape.Radius(MathF.Atan2(hut.Z, hut.X)) > hut.Length() + 3f, "the bank runs through the hut");
        for (var a = 0f; a < MathF.Tau; a += 0.01f)
        {
            // The plots' corners are farthest out, at 15 times the root of 2, so the bank must
            // stay beyond about 23.2 m in each direction tried.
            Assert.True(shape.Radius(a) > PlotsHalfSize * MathF.Sqrt(2f) + 2f, $"the bank reaches the plots at {a} rad");
        }
    }

    [Fact]
    public void Every_renderer_can_be_drawn()
    {
        using var game = new BootedLake();
        var renderers = Scenes.Loaded.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).ToList();

        Assert.True(renderers.Count > 50, $"only {renderers.Count} renderers");
        foreach (var r in renderers)
        {
            Assert.NotNull(r.Mesh);
            if (r.Mesh.SubMeshCount == 1 && r.Mesh.GetIndices(0).Length == 0)
            {
                continue; // a shadow's footprint: bounds only
            }

            // One material per part, so no part is drawn in another's colour, or one for all parts.
            Assert.True(r.SharedMaterials.Count == r.Mesh!.SubMeshCount || r.SharedMaterials.Count == 1, $"{r.SceneObject.Name}: {r.SharedMaterials.Count} materials for {r.Mesh.SubMeshCount} parts");
            // The limit is per part: a mesh of several parts may use more vertices in total.
            for (var s = 0; s < r.Mesh.SubMeshCount; s++)
            {
                // The GPU indexes each part with 16 bits.
                Assert.True(r.Mesh.GetIndices(s).ToArray().Distinct().Count() <= ushort.MaxValue, $"{r.Mesh.Name} part {s} is too big");
            }
        }

        var joystick = game.Fisherman.joystick!;
        Assert.NotNull(joystick.Transform.Parent?.SceneObject.GetComponent<Canvas>());
        Assert.Equal("Level 1", joystick.SceneObject.Scene.Name);
        Assert.Empty(game.Log.Errors);
    }
}
