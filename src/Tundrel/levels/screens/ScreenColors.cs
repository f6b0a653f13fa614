using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>The colours of the screens, beside the panel and text colours of the counters.</summary>
internal static class ScreenColors
{
    public static readonly Vector4 Card = new(0.07f, 0.15f, 0.29f, 0.82f);
    public static readonly Vector4 Title = UIColors.Hex("#FFE79A");
    public static readonly Vector4 Subtle = new(0.86f, 0.92f, 1f, 1f);
    public static readonly Vector4 Go = UIColors.Hex("#2FB58F");
    public static readonly Vector4 Retry = UIColors.Hex("#F28C28");
    public static readonly Vector4 Flash = new(0.78f, 0.12f, 0.16f, 0.5f);
}
