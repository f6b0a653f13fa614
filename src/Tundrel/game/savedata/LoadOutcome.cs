namespace VantorGames.Tundrel.SaveData;

/// <summary>How loading one saved file went.</summary>
internal enum LoadOutcome
{
    Applied,
    Missing,

    /// <summary>No text at all: for a plain data file, no object and nothing to report.</summary>
    Empty,

    /// <summary>Opening or reading failed: the file is left as it is and not written over.</summary>
    Unreadable,

    /// <summary>Not a file the game can take (not a regular file, too large, not UTF-8 or not fitting).</summary>
    Unusable,
    SetAside,
}
