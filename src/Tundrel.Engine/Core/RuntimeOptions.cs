namespace Tundrel.Engine;

/// <summary>How a run is set up by its host.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where settings and saves live; defaults to the app data directory.</summary>
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>At most this many fixed steps per tick, so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerTick { get; init; } = 5;

    /// <summary>The frame delta is clamped to this after a long stall.</summary>
    public float MaxDeltaTime { get; init; } = 0.25f;

    public bool Headless { get; init; }
    public int DisplayRefreshRate { get; init; } = 60;
}
