namespace Tundrel.Engine;

/// <summary>
/// Marks a saved field as the player's progress (a level, a count, a flag, a price still to pay). The
/// other saved fields are tuning: a save made by an older version of the game keeps its progress but
/// takes the tuning the game ships with now. A record field without the mark is looked into: its own
/// fields say which of them are progress.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProgressAttribute : Attribute
{
}
