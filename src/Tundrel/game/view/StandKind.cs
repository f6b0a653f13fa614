namespace VantorGames.Tundrel.View;

/// <summary>What a shop stand is for.</summary>
public enum StandKind
{
    /// <summary>The main shop: fish for gold.</summary>
    Sell,

    /// <summary>The tool shop: upgrades of the drill and the mop.</summary>
    Tools,

    /// <summary>The employee shop: hands to hire and upgrade.</summary>
    Hire,

    Other,
}
