namespace VantorGames.Tundrel.Bot;

/// <summary>What the bot is about; one log line each time it changes.</summary>
public enum BotPlan
{
    Wait,
    WalkToPlot,
    Sweep,
    Drill,
    Collect,
    Buy,
}
