using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>A gold coin in the world, its face turned up towards the lake's camera, for gold that flies or hops on the ice.</summary>
public static class CoinLook
{
    /// <summary>Degrees the coin leans back from upright, so its face meets a camera looking down at the rig's pitch.</summary>
    private const float Lean = -42f;

    private static readonly Mesh Rim = Mesh.Cylinder(0.2f, 0.06f, 14);
    private static readonly Mesh Face = Mesh.Cylinder(0.145f, 0.07f, 14);
    private static readonly Material RimGold = new(Shader.Lit) { Name = "Coin rim", Color = Color.FromHex("#C98B1F") };
    private static readonly Material FaceGold = new(Shader.Lit) { Name = "Coin face", Color = Color.FromHex("#F6C445") };

    public static Transform Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var coin = Pivot(parent, "Coin", Vector3.Zero);
        coin.LocalRotation = MathUtil.Euler(Lean, 0f, 0f);
        Add(coin, "Rim", Rim, Vector3.Zero, RimGold);
        Add(coin, "Face", Face, Vector3.Zero, FaceGold);
        return coin;
    }
}
