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

    /// <summary>To a shop with a panel, to buy one of its offers.</summary>
    Shop,

    /// <summary>Pressed a cell's key; waits for the panel to answer.</summary>
    Press,

    /// <summary>To the main shop, and stands in it while it exchanges the fish.</summary>
    Sell,
}
