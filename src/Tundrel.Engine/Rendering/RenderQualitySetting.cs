namespace Tundrel.Engine;

/// <summary>
/// The player's render quality, kept in the settings as <see cref="Key"/> (0 low, 1 high) and taken when
/// the window opens, so a change shows from the next start. Without a valid value the window follows
/// <see cref="DefaultFor"/>: high, except on a software rasterizer, where multisampling about doubles
/// the cost of a frame.
/// </summary>
public static class RenderQualitySetting
{
    public const string Key = "Render_Quality";

    // What software OpenGL drivers call themselves (Mesa's, Google's, Microsoft's and Apple's).
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Basic Render", "Software Renderer"];

    /// <summary>The quality the player chose, or null when the settings hold none (or no valid one).</summary>
    public static RenderQuality? Chosen() =>
        Settings.HasKey(Key) && Settings.GetInt(Key, -1) is var v && Enum.IsDefined((RenderQuality)v) ? (RenderQuality)v : null;

    /// <summary>High on a GPU; low where the OpenGL renderer's name says it draws in software, or says nothing.</summary>
    public static RenderQuality DefaultFor(string? glRenderer) =>
        string.IsNullOrEmpty(glRenderer) || Array.Exists(SoftwareRenderers, s => glRenderer.Contains(s, StringComparison.OrdinalIgnoreCase))
            ? RenderQuality.Low
            : RenderQuality.High;
}
