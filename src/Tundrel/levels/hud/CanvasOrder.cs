namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The canvases from the bottom up. Things pinned to the world lie lowest and hide under every
/// panel fixed on the screen; the screens' cards lie over everything.
/// </summary>
public static class CanvasOrder
{
    /// <summary>Prices and stand signs over the lake.</summary>
    public const int WorldLabels = -10;

    /// <summary>The guide's pointer at the edge of the screen.</summary>
    public const int Guide = 0;

    /// <summary>The drill's hold button and charge bar.</summary>
    public const int Drill = 5;

    /// <summary>The shops' panels, over the drill's button.</summary>
    public const int ShopPanels = 6;

    /// <summary>The counters and the save notice.</summary>
    public const int Hud = 10;

    /// <summary>The title, gameplay, complete and fail screens.</summary>
    public const int Screens = 20;

    /// <summary>The card of the employees' catch while the game was closed, over the lake at play.</summary>
    public const int Away = 25;

    /// <summary>The pause menu, over everything, the away card included.</summary>
    public const int Menu = 30;
}
