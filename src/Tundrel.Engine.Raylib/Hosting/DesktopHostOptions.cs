namespace Tundrel.Engine.Raylib;

/// <summary>How the desktop host opens its window and when it ends the run.</summary>
public sealed class DesktopHostOptions
{
    public RuntimeOptions Runtime { get; init; } = new();
    public string Title { get; init; } = "Tundrel";

    /// <summary>A PNG file for the window's icon; null, or a file that is not there, keeps the desktop's default.</summary>
    public string? IconPath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The render quality to open the window with, over the player's setting; null follows the setting.</summary>
    public RenderQuality? Quality { get; init; }

    /// <summary>Start as a borderless window covering the monitor (F11 or Alt+Enter toggles it).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>End the run after this many frames, exactly as closing the window would; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the frame as PNG here: at <see cref="ScreenshotFrame"/>, or at the last frame if the run ends sooner.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The 1-based frame to save.</summary>
    public int ScreenshotFrame { get; init; } = 60;

    /// <summary>Game seconds per frame instead of the real frame time: runs repeat exactly (tests, screenshots).</summary>
    public float? FrameSeconds { get; init; }

    /// <summary>Frame rate while the window is unfocused or minimised; the game keeps running.</summary>
    public int BackgroundFrameRate { get; init; } = 20;
}
