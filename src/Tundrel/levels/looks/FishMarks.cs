namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>What is painted on a fish's flanks.</summary>
internal enum FishMarks
{
    None,
    Bands,
    Spots,
}
