using System.Globalization;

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

    /// <summary>
    /// The player's culture, for the text the game shows (the numbers of counters and prices). Saves,
    /// logs and the command line use the invariant culture whatever this is.
    /// </summary>
    public CultureInfo PlayerCulture { get; init; } = CultureInfo.InvariantCulture;

    public bool Headless { get; init; }

    /// <summary>
    /// The time of day in UTC, for what records when it happened (the time of a save, an analytics event).
    /// The host gives the system clock; a test its own. Null: the run has no wall clock and records no times.
    /// </summary>
    public Func<DateTime>? WallClock { get; init; }

    /// <summary>
    /// Starts as if this long had passed since the last save, whatever the clocks say (for tests and
    /// tools); null lets the clocks tell. A run the game restarts itself goes back to the clocks.
    /// </summary>
    public TimeSpan? TimeAway { get; init; }

    /// <summary>A developer's run: the game may add its test keys.</summary>
    public bool Developer { get; init; }

    public int DisplayRefreshRate { get; init; } = 60;
}
