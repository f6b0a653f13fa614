namespace Tundrel.Engine;

/// <summary>
/// An image the GPU samples. Texture coordinate (0, 0) is the first texel of the first row;
/// the device makes the GPU storage on first use.
/// </summary>
public abstract class Texture
{
    private FilterMode filterMode = FilterMode.Bilinear;

    private protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    public FilterMode FilterMode
    {
        get => filterMode;
        set
        {
            if (filterMode != value)
            {
                filterMode = value;
                Version++;
            }
        }
    }

    /// <summary>The device holding the GPU storage, if it has been made.</summary>
    internal IGraphicsDevice? Device { get; set; }

    internal object? DeviceData { get; set; }

    /// <summary>Bumped on every change the device must pick up (filtering, pixels).</summary>
    internal int Version { get; private protected set; }

    public override string ToString() => $"{GetType().Name} {Name} {Width}x{Height}";
}
