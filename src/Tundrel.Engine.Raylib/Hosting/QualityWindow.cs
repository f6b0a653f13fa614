using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>Opens the window at a render quality: multisampling can only be chosen as a window opens.</summary>
internal static class QualityWindow
{
    /// <summary>
    /// Opens it at the chosen quality; with none chosen, opens it hidden and plain, asks the driver what it
    /// draws with, and opens it again with multisampling only if that is a GPU. Returns the quality it has.
    /// </summary>
    public static RenderQuality Open(int width, int height, string title, ConfigFlags flags, RenderQuality? chosen)
    {
        if (chosen is { } quality)
        {
            return quality == RenderQuality.High ? OpenMultisampled(width, height, title, flags) : OpenPlain(width, height, title, flags);
        }

        SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        InitWindow(width, height, title);
        var renderer = GlNative.Renderer();
        var fitting = RenderQualitySetting.DefaultFor(renderer);
        Log.Info($"Render quality {fitting} for \"{renderer}\".");
        if (fitting == RenderQuality.High && IsWindowReady())
        {
            CloseWindow();
            return OpenMultisampled(width, height, title, flags);
        }

        if ((flags & ConfigFlags.HiddenWindow) == 0)
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        return RenderQuality.Low;
    }

    // A display that offers no multisampled window still gets one: a plain one.
    private static RenderQuality OpenMultisampled(int width, int height, string title, ConfigFlags flags)
    {
        SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
        InitWindow(width, height, title);
        if (IsWindowReady())
        {
            return RenderQuality.High;
        }

        Log.Warning("The window could not open with multisampling; it opens without.");
        return OpenPlain(width, height, title, flags);
    }

    private static RenderQuality OpenPlain(int width, int height, string title, ConfigFlags flags)
    {
        SetConfigFlags(flags);
        InitWindow(width, height, title);
        return RenderQuality.Low;
    }
}
