namespace Tundrel.Engine;

/// <summary>A texture made from pixels on the CPU; call <see cref="Apply"/> after changing them.</summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] rgba;

    /// <summary>A texture of transparent black pixels.</summary>
    public Texture2D(int width, int height)
        : base(width, height)
    {
        rgba = new byte[width * height * 4];
    }

    /// <summary>RGBA8 pixels, row 0 first.</summary>
    internal ReadOnlySpan<byte> Pixels => rgba;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = color.ToBytes();
    }

    /// <summary>Sets every pixel, row by row from row 0.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height)
        {
            throw new ArgumentException($"Expected {Width * Height} colours, got {colors.Length}.", nameof(colors));
        }

        for (var i = 0; i < colors.Length; i++)
        {
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = colors[i].ToBytes();
        }
    }

    /// <summary>Sends the changed pixels to the GPU at the next use.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return (y * Width + x) * 4;
    }
}
