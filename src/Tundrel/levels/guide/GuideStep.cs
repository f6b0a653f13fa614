namespace VantorGames.Tundrel.Levels;

/// <summary>The steps of the guide for a new player, in the order it shows them; each is a bit of the saved setting.</summary>
public enum GuideStep
{
    Sweep,
    Drill,
    Collect,
    Sell,
    BuyPlot,
    Tools,
    Hire,
}
