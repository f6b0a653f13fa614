using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The confetti of a <see cref="Burst"/>: small glowing flakes in the counters' gold and the lake's bright colours.</summary>
public static class BurstLook
{
    private const int Pieces = 30;

    private static readonly Mesh Flake = Mesh.Box(0.34f, 0.06f, 0.22f);
    private static readonly Lazy<Material[]> Colours = new(() =>
    [
        LookPalette.Glow("Confetti gold", "#F6C445", "#7A5A10"),
        LookPalette.Glow("Confetti coral", "#F2704E", "#6A2414"),
        LookPalette.Glow("Confetti teal", "#2FB58F", "#0E4A38"),
        LookPalette.Glow("Confetti white", "#FBFDFF", "#5A6470"),
    ]);

    /// <summary>A burst at the root of the scene being built, hidden until played.</summary>
    public static Burst Build(string name)
    {
        var root = new SceneObject(name).Transform;
        var colours = Colours.Value;
        var pieces = new Transform[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            pieces[i] = Add(root, "Flake", Flake, Vector3.Zero, colours[i % colours.Length]).Transform;
        }

        var burst = root.SceneObject.AddComponent<Burst>();
        burst.Bind(pieces);
        root.SceneObject.SetActive(false);
        return burst;
    }
}
