using Raylib_cs;

namespace Tundrel.Engine.Raylib;

/// <summary>A texture on the GPU and, for a render texture, its framebuffer.</summary>
internal sealed class GpuTexture
{
    public uint Id;
    public uint Framebuffer;
    public PixelFormat Format;
    public int Width;
    public int Height;
    public int Version = -1;

    public void Unload()
    {
        if (Id != 0)
        {
            Rlgl.UnloadTexture(Id);
            Id = 0;
        }

        if (Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(Framebuffer); // and its depth buffer
            Framebuffer = 0;
        }
    }
}
