namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What each lake's plots were put up for, by steps from the start, in the builds whose saves did not
/// note a plot's full price (save version 2 and before). A plot saved then with all of it still to pay
/// was never paid into, so it comes up at today's price; one paid into keeps what is left.
/// </summary>
public static class FormerPlotPrices
{
    public static readonly int[] Starter = [0, 21, 55, 120, 253];
    public static readonly int[] Lattice = [0, 30, 70, 130, 220, 340, 500];
    public static readonly int[] Star = [0, 45, 100, 180, 300];
    public static readonly int[] Ring = [0, 50, 110, 190, 290, 420, 580, 780, 1000, 1300];
}
