namespace VantorGames.Tundrel.Levels;

/// <summary>Where the plot being worked is in its cycle, as the guide tells it.</summary>
public enum GuidePlotState
{
    /// <summary>Under snow: sweep it.</summary>
    Snowy,

    /// <summary>Swept clean: drill it.</summary>
    Swept,

    /// <summary>Its hole is fishing or its snow coming back: wait.</summary>
    Busy,
}
