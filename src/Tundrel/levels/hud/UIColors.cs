/*
 * Shared RGBA values, held as vectors, for the counters, the save notice and the price labels, so
 * a change here shows in all that use it.
 */
using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>The colours of the game's on-screen panels and icons.</summary>
internal static class UIColors
{
    public static readonly Vector4 Panel = new(0.07f, 0.15f, 0.29f, 0.55f);
    public static readonly Vector4 Text = Vector4.One;
    public static readonly Vector4 TextShadow = new(0.03f, 0.08f, 0.17f, 0.6f);
    public static readonly Vector4 CoinRing = Hex("#C98B1F");
    public static readonly Vector4 CoinFace = Hex("#F6C445");
    public static readonly Vector4 CoinShine = Hex("#FFE79A");
    public static readonly Vector4 FishEye = Hex("#1E2A3A");

    /// <summary>
    /// Also runs while the static fields above are being initialised.
    /// </summary>
    public static Vector4 Hex(string hex) => Color.FromHex(hex).ToVector4();
}
