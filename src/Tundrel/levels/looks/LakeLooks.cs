using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// Everything a lake scene shows around its logic: the ice and the snowy shore, pines, rocks and
/// drifts, the fishing hut, the fisherman's look, and the screen canvas his joystick draws on.
/// Each level's lake has its own outline and planting. The lake's edge, the hut, the pines and the
/// rocks are solid; drifts are soft snow he walks through.
/// </summary>
public static class LakeLooks
{
    /// <summary>Half the side of the square the plots cover; scenery on the ice keeps out of it.</summary>
    private const float PlotsHalfSize = 15f;

    private static readonly Dictionary<int, (Mesh Ice, Mesh Shore)> Grounds = new();

    public static void Build(int index, Fisherman fisherman)
    {
        ArgumentNullException.ThrowIfNull(fisherman);
        var look = LakeLook.Of(index);
        var shape = new LakeShape(index);
        var root = new SceneObject("Lake Looks").Transform;
        look.Light.Build(root);
        var (ice, shore) = Ground(index, shape);
        Add(root, "Ice", ice, Vector3.Zero, look.Ice);
        Add(root, "Shore", shore, Vector3.Zero, look.Snow);

        // A stream of its own for each kind, so changing one kind leaves the others where they stand.
        PlantPines(root, shape, look, new Random(index * 104729 + 3));
        PlaceRocks(root, shape, look, new Random(index * 104729 + 5));
        ScatterDrifts(root, index, look, new Random(index * 104729 + 7));
        FishingHut.Build(root);
        LakeEdge.Build(root, shape);

        if (fisherman.joystick != null)
        {
            PutOnCanvas(fisherman.joystick);
        }

        FishermanLook.Attach(fisherman);
        fisherman.Transform.Rotation = MathUtil.Euler(0f, 180f, 0f); // he greets the player before the first step
    }

    /// <summary>The joystick draws only under a screen canvas; it gets one of its own in the level.</summary>
    private static void PutOnCanvas(Joystick joystick)
    {
        var canvas = new SceneObject("Joystick Canvas").AddComponent<Canvas>();
        joystick.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        joystick.BaseColor = new Vector4(0.16f, 0.28f, 0.5f, 0.5f); // navy reads on ice and on snow alike
        joystick.KnobColor = new Vector4(1f, 1f, 1f, 0.9f);
    }

    // The ground meshes are the same for every load of a level: made once per lake.
    private static (Mesh Ice, Mesh Shore) Ground(int index, LakeShape shape)
    {
        if (!Grounds.TryGetValue(index, out var meshes))
        {
            meshes = (LakeGround.Ice(shape), LakeGround.Shore(shape));
            Grounds.Add(index, meshes);
        }

        return meshes;
    }

    private static void PlantPines(Transform root, LakeShape shape, LakeLook look, Random random)
    {
        for (var i = 0; i < look.Pines; i++)
        {
            // Groves: most pines gather round a few angles, the rest stand alone.
            var angle = i % 3 == 0 ? Next(random, 0f, MathF.Tau) : (i % 7) * 0.9f + Next(random, -0.18f, 0.18f);
            var outwards = 2.8f + 20f * MathF.Pow((float)random.NextDouble(), 1.8f); // thicker near the shore, where the camera looks
            var foot = shape.BeyondShore(angle, outwards) - new Vector3(0f, 0.15f, 0f);
            var scale = Next(random, look.PineScale.Min, look.PineScale.Max);
            SolidPost(root, foot, SceneryMeshes.PineReach * scale);
            var pine = Add(root, "Pine", SceneryMeshes.Pines[random.Next(SceneryMeshes.Variants)], foot, new Vector3(scale),
                MathUtil.Euler(Next(random, -3f, 3f), Next(random, 0f, 360f), Next(random, -3f, 3f)),
                LookPalette.Bark, (i & 1) == 0 ? look.Pine : look.LightPine, look.Snow);
            pine.CastsBlobShadow = true;
        }
    }

    private static void PlaceRocks(Transform root, LakeShape shape, LakeLook look, Random random)
    {
        for (var i = 0; i < look.Rocks; i++)
        {
            var angle = Next(random, 0f, MathF.Tau);
            var foot = shape.BeyondShore(angle, Next(random, -0.6f, 9f)) - new Vector3(0f, 0.2f, 0f);
            var scale = Next(random, 0.6f, 1.5f);
            var variant = random.Next(SceneryMeshes.Variants);
            SolidPost(root, foot, SceneryMeshes.RockReach(variant) * scale);
            Add(root, "Rock", SceneryMeshes.Rocks[variant], foot, new Vector3(scale),
                MathUtil.Euler(0f, Next(random, 0f, 360f), 0f), LookPalette.Stone, look.Snow);
        }
    }

    private static void ScatterDrifts(Transform root, int index, LakeLook look, Random random)
    {
        for (var placed = 0; placed < look.Drifts;)
        {
            var p = new Vector3(Next(random, -27f, 27f), LakeShape.IceHeight, Next(random, -27f, 27f));
            if (!ShopStands.IsClearOfStands(index, p))
            {
                continue;
            }

            var clearOfPlots = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) > PlotsHalfSize + 3f;
            var clearOfHut = Vector3.Distance(p, FishingHut.Position) > 7f;
            if (!clearOfPlots || !clearOfHut || PenguinFamilies.Near(index, p, 3f) || p.Length() > LakeShape.MinRadius - 2f)
            {
                continue;
            }

            placed++;
            var scale = Next(random, 0.7f, 1.4f);
            Add(root, "Drift", SceneryMeshes.Drifts[random.Next(SceneryMeshes.Variants)], p, new Vector3(scale),
                MathUtil.Euler(0f, Next(random, 0f, 360f), 0f), look.Snow);
        }
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
