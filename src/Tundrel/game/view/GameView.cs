using Tundrel.Engine;
using VantorGames.UITemplate;
using VantorLibrary.UI;

namespace VantorGames.Tundrel.View;

/// <summary>
/// What a player can see of the game, kept up to date by the game's own components as it changes:
/// the plots and their state, the shop stands, the fish lying on the ice, the cells of the shop
/// panel on screen and the screen on show. Reading it costs nothing more than reading these lists;
/// nothing in it is found by an object's name. It lives for the app run.
/// </summary>
public static class GameView
{
    private static readonly List<PlotView> plots = new();
    private static readonly List<StandView> stands = new();
    private static readonly List<Fish> landed = new();
    private static IReadOnlyList<ShopCell> openCells = [];
    private static Component? openPanel;
    private static V_UIScreen? underneath;

    static GameView() => RunReset.Register(static () =>
    {
        plots.Clear();
        stands.Clear();
        landed.Clear();
        openCells = [];
        openPanel = null;
        underneath = null;
        PlotChanges = 0;
        StandChanges = 0;
        FishChanges = 0;
    });

    /// <summary>The plots of every loaded lake; while one lake gives way to the next, of both.</summary>
    public static IReadOnlyList<PlotView> Plots => plots;

    /// <summary>Rises whenever a plot comes or goes, is paid into, bought, or comes up for sale.</summary>
    public static int PlotChanges { get; private set; }

    public static IReadOnlyList<StandView> Stands => stands;

    /// <summary>Rises whenever a stand comes or goes.</summary>
    public static int StandChanges { get; private set; }

    /// <summary>Fish that have landed on the ice and wait to be picked up, in no order.</summary>
    public static IReadOnlyList<Fish> LandedFish => landed;

    /// <summary>Rises whenever a fish lands or leaves the ice.</summary>
    public static int FishChanges { get; private set; }

    /// <summary>The cells of the shop panel on screen, first to last; empty while none is open.</summary>
    public static IReadOnlyList<ShopCell> OpenCells => openCells;

    /// <summary>The screen on show, if any: the overlay on top, else the screen beneath it.</summary>
    public static V_UIScreen? OpenScreen => Overlays.Top is { } top && top.IsAlive() ? top : underneath;

    /// <summary>The name of the screen on show ("Main", "Gameplay", "Complete", "Fail", or an overlay's: "Menu", "Away"), if any.</summary>
    public static string? ScreenName => OpenScreen.IsAlive() ? OpenScreen!.Name : null;

    internal static void Add(PlotView plot)
    {
        plots.Add(plot);
        PlotChanged();
    }

    internal static void Remove(PlotView plot)
    {
        plots.Remove(plot);
        PlotChanged();
    }

    internal static void PlotChanged() => PlotChanges++;

    internal static void Add(StandView stand)
    {
        stands.Add(stand);
        StandChanges++;
    }

    internal static void Remove(StandView stand)
    {
        stands.Remove(stand);
        StandChanges++;
    }

    internal static void Landed(Fish fish)
    {
        if (Holds(fish))
        {
            return;
        }

        fish.ViewSlot = landed.Count;
        landed.Add(fish);
        FishChanges++;
    }

    /// <summary>Picked up or gone: out of the view, the last fish taking its place.</summary>
    internal static void Gone(Fish fish)
    {
        if (!Holds(fish))
        {
            return;
        }

        var last = landed[^1];
        landed[fish.ViewSlot] = last;
        last.ViewSlot = fish.ViewSlot;
        landed.RemoveAt(landed.Count - 1);
        fish.ViewSlot = -1;
        FishChanges++;
    }

    internal static void PanelShown(Component panel, IReadOnlyList<ShopCell> cells)
    {
        openPanel = panel;
        openCells = cells;
    }

    internal static void PanelHidden(Component panel)
    {
        if (openPanel == panel)
        {
            openPanel = null;
            openCells = [];
        }
    }

    // Overlays keep their own list; the screen beneath stays known while one is up.
    internal static void ScreenOpened(V_UIScreen screen)
    {
        if (screen is not OverlayUIScreen)
        {
            underneath = screen;
        }
    }

    internal static void ScreenClosed(V_UIScreen screen)
    {
        if (underneath == screen)
        {
            underneath = null;
        }
    }

    // A fish of an earlier run keeps its slot; it is not this run's.
    private static bool Holds(Fish fish) => fish.ViewSlot >= 0 && fish.ViewSlot < landed.Count && landed[fish.ViewSlot] == fish;
}
