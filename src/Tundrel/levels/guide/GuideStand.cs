namespace VantorGames.Tundrel.Levels;

/// <summary>The stands of a lake that the guide leads to.</summary>
public enum GuideStand
{
    MainShop,
    ToolShop,
    HireStand,
}
