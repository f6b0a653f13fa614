using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>A texture on the GPU and, for a render texture, its framebuffer.</summary>
internal sealed unsafe class GpuTexture
{
    private const int GlTexture2D = 0x0DE1;

    private int version = -1;
    private int filter;

    // The part drawn into since the copy was last brought up to date, as min and max corners; empty when none.
    private int staleX0, staleY0, staleX1, staleY1;

    private GpuTexture(Texture texture)
    {
        Width = texture.Width;
        Height = texture.Height;
    }

    public uint Id { get; private set; }
    public uint Framebuffer { get; private set; }

    /// <summary>
    /// The texture the scene's draws sample: the texture itself, or for a render texture a plain copy of
    /// it taken after it changes, made the first time such a draw samples it. Mesa's software GL stalls
    /// for a millisecond or more at each draw that samples a texture which is a framebuffer's colour,
    /// once a frame holds a dozen such draws; a copy costs far less, and only when the texture was drawn
    /// into. Command buffers sample the render texture itself, so one only they read keeps no copy.
    /// </summary>
    public uint SampledId { get; private set; }
    public PixelFormat Format { get; private set; }

    /// <summary>Bytes of texel storage it holds on the device, its sampled copy included.</summary>
    public long Bytes => (long)Width * Height * (Format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedR16G16B16A16 => 8,
        _ => 4,
    }) * (SampledId != 0 && SampledId != Id ? 2 : 1);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Makes the storage; this leaves the window's framebuffer bound.</summary>
    public static GpuTexture Create(Texture texture)
    {
        var g = new GpuTexture(texture);
        switch (texture)
        {
            case RenderTexture rt:
                g.MakeTarget(rt);
                break;
            case Texture2D t2:
                g.Format = PixelFormat.UncompressedR8G8B8A8;
                fixed (byte* pixels = t2.Pixels)
                {
                    g.Id = Rlgl.LoadTexture(pixels, g.Width, g.Height, g.Format, 1);
                }

                g.SampledId = g.Id;

                break;
        }

        g.Refresh(texture);
        return g;
    }

    /// <summary>Picks up changed pixels and filtering.</summary>
    public void Refresh(Texture texture)
    {
        if (version == texture.Version)
        {
            return;
        }

        if (texture is Texture2D t2 && version >= 0)
        {
            fixed (byte* pixels = t2.Pixels)
            {
                Rlgl.UpdateTexture(Id, 0, 0, Width, Height, Format, pixels);
            }
        }

        filter = texture.FilterMode == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        SetSampling(Id);
        if (SampledId != Id && SampledId != 0)
        {
            SetSampling(SampledId);
        }

        version = texture.Version;
    }

    /// <summary>The texels, row 0 first; null if the driver gave nothing back.</summary>
    public Color[]? Read()
    {
        var data = Rlgl.ReadTexturePixels(Id, Width, Height, Format);
        if (data == null)
        {
            return null;
        }

        var result = new Color[Width * Height];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = Format switch
            {
                PixelFormat.UncompressedR32 => new Color(((float*)data)[i], 0f, 0f),
                PixelFormat.UncompressedGrayscale => Grey(((byte*)data)[i]),
                PixelFormat.UncompressedR16G16B16A16 => new Color(
                    (float)((Half*)data)[i * 4], (float)((Half*)data)[i * 4 + 1], (float)((Half*)data)[i * 4 + 2], (float)((Half*)data)[i * 4 + 3]),
                _ => Color.FromBytes(((byte*)data)[i * 4], ((byte*)data)[i * 4 + 1], ((byte*)data)[i * 4 + 2], ((byte*)data)[i * 4 + 3]),
            };
        }

        MemFree(data);
        return result;
    }

    /// <summary>Notes that the render texture is being drawn into, all of it or only <paramref name="part"/>, so its copy is out of date there.</summary>
    public void MarkDrawn(TexelRect? part)
    {
        if (Framebuffer == 0)
        {
            return;
        }

        var (x0, y0, x1, y1) = part is { } r
            ? (Math.Max(r.X, 0), Math.Max(r.Y, 0), Math.Min(r.X + r.Width, Width), Math.Min(r.Y + r.Height, Height))
            : (0, 0, Width, Height);
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }

        var none = staleX0 >= staleX1;
        (staleX0, staleY0) = none ? (x0, y0) : (Math.Min(staleX0, x0), Math.Min(staleY0, y0));
        (staleX1, staleY1) = none ? (x1, y1) : (Math.Max(staleX1, x1), Math.Max(staleY1, y1));
    }

    /// <summary>
    /// Brings the copy up to date where the render texture was drawn into, making it first if it has none;
    /// returns whether it copied, which leaves its framebuffer bound.
    /// </summary>
    public bool UpdateSampled()
    {
        if (SampledId == 0)
        {
            SampledId = Rlgl.LoadTexture(null, Width, Height, Format, 1);
            SetSampling(SampledId);
            MarkDrawn(null);
        }

        if (staleX0 >= staleX1)
        {
            return false;
        }

        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.EnableTexture(SampledId);
        var (w, h) = (staleX1 - staleX0, staleY1 - staleY0);
        GlNative.CopyTexSubImage2D(GlTexture2D, 0, staleX0, staleY0, staleX0, staleY0, w, h);
        Rlgl.DisableTexture();
        staleX0 = staleX1 = 0;
        return true;
    }

    public void Unload()
    {
        if (SampledId != 0 && SampledId != Id)
        {
            Rlgl.UnloadTexture(SampledId);
        }

        SampledId = 0;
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

    private void MakeTarget(RenderTexture rt)
    {
        Format = rt.Format switch
        {
            RenderTextureFormat.RFloat => PixelFormat.UncompressedR32,
            RenderTextureFormat.RGBAHalf => PixelFormat.UncompressedR16G16B16A16,
            RenderTextureFormat.R8 => PixelFormat.UncompressedGrayscale,
            _ => PixelFormat.UncompressedR8G8B8A8,
        };
        Framebuffer = Rlgl.LoadFramebuffer();
        Id = Rlgl.LoadTexture(null, Width, Height, Format, 1);
        Rlgl.FramebufferAttach(Framebuffer, Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (rt.HasDepth)
        {
            var depth = Rlgl.LoadTextureDepth(Width, Height, true);
            Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        if (!Rlgl.FramebufferComplete(Framebuffer))
        {
            Log.Error($"Render texture \"{rt.Name}\" ({rt.Width}x{rt.Height} {rt.Format}) could not be made.");
        }

        // New storage starts undefined; start from transparent black.
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        MarkDrawn(null);
        Rlgl.DisableFramebuffer();
    }

    private void SetSampling(uint id)
    {
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        if (Format == PixelFormat.UncompressedGrayscale)
        {
            GlNative.SwizzleAllRed(id); // raylib reads grey as opaque; one channel here is read in all four
        }
    }

    private static Color Grey(byte value)
    {
        var v = value / 255f;
        return new Color(v, v, v, v);
    }
}
