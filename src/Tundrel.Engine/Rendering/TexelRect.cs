namespace Tundrel.Engine;

/// <summary>A rectangle of texels of a render texture, from its first texel of row 0.</summary>
public readonly record struct TexelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
