using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>The game's fish, made from its own template, of the three kinds in turn.</summary>
public static class BenchFish
{
    /// <summary>A layer for fish that carry a body, which then ignores itself.</summary>
    public const int Layer = 8;

    private static readonly DOJumpData Jump = new() { easing = Ease.Linear, numJumps = 1, jumpPower = 2f, duration = 0.8f };

    private static readonly Template[] Templates = FishingContent.FishKinds
        .Select(kind => FishingTemplates.Fish("Fish " + kind, kind, new FishData { currency = new Currency(kind, 1) }, Jump))
        .ToArray();

    /// <summary>Fish with bodies need no trigger pairs among themselves.</summary>
    public static void IgnoreEachOther() => Physics.IgnoreLayerCollision(Layer, Layer);

    /// <summary>The <paramref name="index"/>-th fish, lying on the ice at <paramref name="position"/>, turned at random.</summary>
    public static SceneObject Create(Vector3 position, int index, Random random) =>
        SceneObject.Instantiate(Templates[index % Templates.Length], position, MathUtil.Euler(0f, random.NextSingle() * 360f, 0f));

    /// <summary>A fish that also carries a kinematic body, on <see cref="Layer"/>.</summary>
    public static SceneObject CreateWithBody(Vector3 position, int index, Random random)
    {
        var fish = Create(position, index, random);
        fish.Layer = Layer;
        fish.AddComponent<RigidBody>();
        return fish;
    }

    /// <summary>A point of a square patch of ice around the origin.</summary>
    public static Vector3 OnIce(Random random, float size) =>
        new((random.NextSingle() - 0.5f) * size, 0f, (random.NextSingle() - 0.5f) * size);
}
