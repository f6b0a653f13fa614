namespace Tundrel.Engine;

/// <summary>Where GPU objects live and command buffers run. Meshes, shaders and textures are made on the device on first use.</summary>
public interface IGraphicsDevice
{
    /// <summary>Runs the recorded commands now, in order; the buffer keeps them until it is cleared.</summary>
    void Execute(CommandBuffer buffer);

    /// <summary>Frees a texture's GPU storage; its next use makes it again.</summary>
    void Release(Texture texture);

    /// <summary>The texels of a render texture, row 0 first (texture coordinate v = 0); null when the device has none to read.</summary>
    Color[]? ReadPixels(RenderTexture texture);
}
