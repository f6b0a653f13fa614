namespace Tundrel.App;

/// <summary>What the command line asked for, read and checked.</summary>
public sealed record GameOptions
{
    /// <summary>A full path, or null for the default data directory.</summary>
    public string? DataDirectory { get; init; }

    public (int Width, int Height) Window { get; init; } = (1280, 720);
    public bool Fullscreen { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public bool Bot { get; init; }

    /// <summary>With the developer's test keys.</summary>
    public bool Dev { get; init; }
    public int? Frames { get; init; }

    /// <summary>A full path, or null for no screenshot.</summary>
    public string? Screenshot { get; init; }

    public int ScreenshotFrame { get; init; } = TundrelCommand.DefaultScreenshotFrame;

    /// <summary>Start as if the game had been closed this many minutes since the last save; null lets the clocks tell.</summary>
    public int? AwayMinutes { get; init; }
}
