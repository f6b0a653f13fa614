namespace Tundrel.Engine;

/// <summary>The device of headless runs: commands are accepted and dropped, nothing is stored or read back.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public void Execute(CommandBuffer buffer) => ArgumentNullException.ThrowIfNull(buffer);

    public void Release(Texture texture) => ArgumentNullException.ThrowIfNull(texture);

    public Color[]? ReadPixels(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return null;
    }
}
