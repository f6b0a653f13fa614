namespace Tundrel.Engine;

/// <summary>
/// A texture the GPU draws into. Its storage is made on first use, cleared to transparent black;
/// <see cref="Release"/> frees it, and the next use makes it again.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, RenderTextureFormat format = RenderTextureFormat.RGBA8, bool hasDepth = false)
        : base(width, height)
    {
        Format = format;
        HasDepth = hasDepth;
    }

    public RenderTextureFormat Format { get; }

    /// <summary>Whether draws into it are depth tested (scene renders need it; texture-space passes do not).</summary>
    public bool HasDepth { get; }

    public bool IsCreated => Device != null;

    /// <summary>Frees the GPU storage; a texture that was never made releases nothing.</summary>
    public void Release() => Device?.Release(this);
}
