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
            SetConfigFlags(quality == RenderQuality.High ? flags | ConfigFlags.Msaa4xHint : flags);
            InitWindow(width, height, title);
            return quality;
        }

        SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        InitWindow(width, height, title);
        var renderer = GlNative.Renderer();
        var fitting = RenderQualitySetting.DefaultFor(renderer);
        Log.Info($"Render quality {fitting} for \"{renderer}\".");
        if (fitting == RenderQuality.High)
        {
            CloseWindow();
            SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
            InitWindow(width, height, title);
        }
        else if ((flags & ConfigFlags.HiddenWindow) == 0)
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        return fitting;
    }
}
