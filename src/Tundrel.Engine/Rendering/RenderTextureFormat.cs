namespace Tundrel.Engine;

/// <summary>Texel formats a render texture can have.</summary>
public enum RenderTextureFormat
{
    /// <summary>Four 8-bit channels; the default.</summary>
    RGBA8,

    /// <summary>One 32-bit float channel.</summary>
    RFloat,

    /// <summary>Four 16-bit float channels.</summary>
    RGBAHalf,

    /// <summary>
    /// One 8-bit channel, a quarter of <see cref="RGBA8"/>: a draw into it keeps the red it writes, and a
    /// shader that samples it reads that value in all four channels.
    /// </summary>
    R8,
}
