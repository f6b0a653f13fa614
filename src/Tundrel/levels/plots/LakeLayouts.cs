using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The layout of each lake scene, by scene number. A new game starts on Level 1, the gentle one;
/// the others ask more gold for more plots and yield more of the rarer fish; their prices are in
/// <see cref="EconomyTuning"/>. Every plot lies within
/// 15 m of the origin on both axes, and every stand on open ice, clear of the plots, the hut and the
/// lake's penguins.
/// </summary>
public static class LakeLayouts
{
    /// <summary>Every lake's hut is its main shop: the fisherman sells at its door.</summary>
    private static readonly StandSpot AtTheHut = new(ShopStands.MainShopSpot, 0f);

    /// <summary>
    /// Level 1, the first lake: 5 by 5 plots of 6 m round the start, priced by <see cref="EconomyTuning.StarterPlotPrices"/>.
    /// </summary>
    public static readonly PlotLayout Starter = new(
        [
            "21112",
            "11011",
            "10001",
            "11011",
            "21112",
        ],
        6f, (2, 2), EconomyTuning.StarterPlotPrices)
    {
        FormerPrices = FormerPlotPrices.Starter,
        MainShop = AtTheHut,
        ToolShop = new(new Vector3(-8.5f, 0f, 17.4f), 0f),
        EmployeeShop = new(new Vector3(-14.5f, 0f, 17.4f), 0f),
        EmployeeSlots = [(1, 2), (3, 2), (2, 1)],
    };

    /// <summary>
    /// Level 2: a lattice of 6 m plots with holes in it, worked from the front row towards the hut,
    /// so the way to the far corners winds.
    /// </summary>
    public static readonly PlotLayout Lattice = new(
        [
            "21.12",
            "11211",
            "1.1.1",
            "10001",
            ".000.",
        ],
        6f, (2, 0), EconomyTuning.LatticePlotPrices)
    {
        FormerPrices = FormerPlotPrices.Lattice,
        MainShop = AtTheHut,
        ToolShop = new(new Vector3(-19f, 0f, -6f), -90f),
        EmployeeShop = new(new Vector3(-8f, 0f, 17.6f), 0f),
        EmployeeSlots = [(1, 0), (3, 0), (2, 1)],
    };

    /// <summary>Level 3: a star of smaller 4.2 m plots, trout and bream towards its points; the stalls fill its near corners.</summary>
    public static readonly PlotLayout Star = new(
        [
            "..212..",
            ".21112.",
            "2110112",
            "1100011",
            "2110112",
            ".21112.",
            "..212..",
        ],
        4.2f, (3, 3), EconomyTuning.StarPlotPrices)
    {
        FormerPrices = FormerPlotPrices.Star,
        MainShop = AtTheHut,
        ToolShop = new(new Vector3(13f, 0f, -13f), 135f),
        EmployeeShop = new(new Vector3(-13f, 0f, -13f), -135f),
        EmployeeSlots = [(2, 3), (4, 3), (3, 2)],
    };

    /// <summary>
    /// Level 0, the night lake, played after Level 3: a broad ring of 4.2 m plots round open ice,
    /// where the tool stall and the employees' stand are, worked from the front; the far side is rich in bream.
    /// </summary>
    public static readonly PlotLayout Ring = new(
        [
            "2211122",
            "2111112",
            "11...11",
            "10...01",
            "10...01",
            "1000001",
            "1100011",
        ],
        4.2f, (3, 0), EconomyTuning.RingPlotPrices)
    {
        FormerPrices = FormerPlotPrices.Ring,
        MainShop = AtTheHut,
        ToolShop = new(new Vector3(-3.2f, 0f, 0.5f), 0f),
        EmployeeShop = new(new Vector3(3.2f, 0f, 1f), 0f),
        EmployeeSlots = [(2, 0), (4, 0), (3, 1)],
    };

    private static readonly PlotLayout[] ByScene = [Ring, Starter, Lattice, Star];

    /// <summary>The layout of the lake scene with this number, 0 to 3.</summary>
    public static PlotLayout Of(int lake) => ByScene[lake];

    public static int Count => ByScene.Length;
}
