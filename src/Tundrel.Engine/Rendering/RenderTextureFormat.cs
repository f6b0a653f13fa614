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
}
