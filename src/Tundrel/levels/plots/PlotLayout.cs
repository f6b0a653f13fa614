using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// A square grid of plots centred on the lake's origin, where the fisherman starts. The centre plot
/// is bought from the start and its four neighbours are payable; prices grow with the number of
/// steps from the centre, and each plot opens its four neighbours when bought.
/// </summary>
public sealed class PlotLayout
{
    /// <summary>
    /// The first lake: 5 by 5 plots of 6 m, priced by <see cref="EconomyTuning.PlotPrices"/>.
    /// </summary>
    public static readonly PlotLayout Starter = new(5, 6f, EconomyTuning.PlotPrices);

    private readonly int[] pricesBySteps;

    public PlotLayout(int size, float tileSize, int[] pricesBySteps)
    {
        if (size < 1 || size % 2 == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A layout needs an odd number of plots per side, so it has a centre.");
        }

        if (pricesBySteps.Length == 0)
        {
            throw new ArgumentException("A layout needs at least one price.", nameof(pricesBySteps));
        }

        Size = size;
        TileSize = tileSize;
        this.pricesBySteps = pricesBySteps;
    }

    /// <summary>Plots per side.</summary>
    public int Size { get; }

    /// <summary>Side of one square plot, in metres.</summary>
    public float TileSize { get; }

    public int Middle => Size / 2;

    /// <summary>Where a plot's centre lies on the ice; columns run along X, rows along Z.</summary>
    public Vector3 Centre(int column, int row) => new((column - Middle) * TileSize, 0f, (row - Middle) * TileSize);

    /// <summary>Steps along the grid from the centre plot.</summary>
    public int Steps(int column, int row) => Math.Abs(column - Middle) + Math.Abs(row - Middle);

    /// <summary>The price by steps from the centre (the centre's, bought from the start, is the first entry); plots further out than the table reaches cost its last entry.</summary>
    public int Price(int column, int row) => pricesBySteps[Math.Min(Steps(column, row), pricesBySteps.Length - 1)];

    public bool BoughtAtStart(int column, int row) => Steps(column, row) == 0;

    public bool ReachableAtStart(int column, int row) => Steps(column, row) == 1;

    /// <summary>The plots sharing a side with this one, in the order left, right, back, front.</summary>
    public IEnumerable<(int Column, int Row)> Neighbours(int column, int row)
    {
        if (column > 0)
        {
            yield return (column - 1, row);
        }

        if (column < Size - 1)
        {
            yield return (column + 1, row);
        }

        if (row > 0)
        {
            yield return (column, row - 1);
        }

        if (row < Size - 1)
        {
            yield return (column, row + 1);
        }
    }
}
