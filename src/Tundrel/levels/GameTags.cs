namespace VantorGames.Tundrel.Levels;

/// <summary>Tags of the objects the fisherman's relays react to; each relay handles one tag.</summary>
public static class GameTags
{
    /// <summary>Plots, locked or open.</summary>
    public const string LAND = "Land";

    /// <summary>The check points of an open plot that record where the fisherman has swept.</summary>
    public const string CHECK_POINT = "CheckPoint";

    public const string FISH = "Fish";

    /// <summary>The main shop, the tool shop and the employee shop.</summary>
    public const string SHOP = "Shop";
}
