using System.Numerics;
using VantorLibrary.VCurrency;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// One lake's layout: which squares of a grid centred on the lake's origin hold plots and the fish
/// each yields, the plot the player starts on, the prices, and the spots for the three shop stands
/// and the employee slots. Prices grow with the steps from the start plot through bought plots,
/// and each plot opens the plots sharing a side with it when bought.
/// </summary>
public sealed class PlotLayout
{
    /// <summary>A square of ice without a plot in the map.</summary>
    public const char NoPlot = '.';

    private readonly bool[,] plots;
    private readonly CurrencyType[,] fish;
    private readonly int[,] steps;
    private readonly int[] pricesBySteps;

    /// <param name="map">One string per row, the far row (towards +Z) first; each character is
    /// <see cref="NoPlot"/> or the fish a plot yields, '0' to '2' for FISH_0 to FISH_2.</param>
    public PlotLayout(string[] map, float tileSize, (int Column, int Row) start, int[] pricesBySteps)
    {
        if (map.Length == 0 || map[0].Length == 0 || map.Any(line => line.Length != map[0].Length))
        {
            throw new ArgumentException("A map needs rows of one and the same length.", nameof(map));
        }

        if (pricesBySteps.Length == 0)
        {
            throw new ArgumentException("A layout needs at least one price.", nameof(pricesBySteps));
        }

        Columns = map[0].Length;
        Rows = map.Length;
        TileSize = tileSize;
        plots = new bool[Columns, Rows];
        fish = new CurrencyType[Columns, Rows];
        for (var row = 0; row < Rows; row++)
        {
            var line = map[Rows - 1 - row];
            for (var column = 0; column < Columns; column++)
            {
                var c = line[column];
                if (c == NoPlot)
                {
                    continue;
                }

                if (c is < '0' or > '2')
                {
                    throw new ArgumentException($"'{c}' in the map is neither a plot's fish nor '{NoPlot}'.", nameof(map));
                }

                plots[column, row] = true;
                fish[column, row] = CurrencyType.FISH_0 + (c - '0');
            }
        }

        if (!Has(start.Column, start.Row))
        {
            throw new ArgumentException($"The start {start} is not a plot of the map.", nameof(start));
        }

        Start = start;
        this.pricesBySteps = pricesBySteps;
        steps = StepsFrom(start);
    }

    /// <summary>Plots across (along X) and deep (along Z).</summary>
    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Side of one square plot, in metres.</summary>
    public float TileSize { get; }

    /// <summary>The plot bought from the start, where the fisherman stands at first.</summary>
    public (int Column, int Row) Start { get; }

    public required StandSpot MainShop { get; init; }

    public required StandSpot ToolShop { get; init; }

    public required StandSpot EmployeeShop { get; init; }

    /// <summary>The plots the employees work, in slot order.</summary>
    public required (int Column, int Row)[] EmployeeSlots { get; init; }

    public bool Has(int column, int row) => column >= 0 && column < Columns && row >= 0 && row < Rows && plots[column, row];

    /// <summary>Every plot of the map, column by column.</summary>
    public IEnumerable<(int Column, int Row)> Plots()
    {
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                if (plots[column, row])
                {
                    yield return (column, row);
                }
            }
        }
    }

    /// <summary>Where a plot's centre lies on the ice; columns run along X, rows along Z.</summary>
    public Vector3 Centre(int column, int row) =>
        new((column - (Columns - 1) * 0.5f) * TileSize, 0f, (row - (Rows - 1) * 0.5f) * TileSize);

    public CurrencyType FishKind(int column, int row) => fish[column, row];

    /// <summary>Plots to cross from the start plot to this one, side by side; -1 for one that cannot be reached.</summary>
    public int Steps(int column, int row) => steps[column, row];

    /// <summary>
    /// What the builds whose saves did not note a plot's full price asked, by steps like the prices;
    /// none when they asked today's prices.
    /// </summary>
    public int[]? FormerPrices { get; init; }

    /// <summary>The price by steps from the start (the start's own is the first entry); plots further out than the table reaches cost its last entry.</summary>
    public int Price(int column, int row) => BySteps(pricesBySteps, column, row);

    /// <summary>What the plot was put up for in saves that did not note it.</summary>
    public int FormerPrice(int column, int row) => FormerPrices is { Length: > 0 } former ? BySteps(former, column, row) : Price(column, row);

    public bool BoughtAtStart(int column, int row) => Steps(column, row) == 0;

    public bool ReachableAtStart(int column, int row) => Steps(column, row) == 1;

    /// <summary>The plots sharing a side with this one, in the order left, right, back, front.</summary>
    public IEnumerable<(int Column, int Row)> Neighbours(int column, int row)
    {
        if (Has(column - 1, row))
        {
            yield return (column - 1, row);
        }

        if (Has(column + 1, row))
        {
            yield return (column + 1, row);
        }

        if (Has(column, row - 1))
        {
            yield return (column, row - 1);
        }

        if (Has(column, row + 1))
        {
            yield return (column, row + 1);
        }
    }

    private int BySteps(int[] table, int column, int row) => table[Math.Min(Math.Max(Steps(column, row), 0), table.Length - 1)];

    private int[,] StepsFrom((int Column, int Row) start)
    {
        var found = new int[Columns, Rows];
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                found[column, row] = -1;
            }
        }

        found[start.Column, start.Row] = 0;
        var queue = new Queue<(int Column, int Row)>([start]);
        while (queue.TryDequeue(out var at))
        {
            foreach (var (c, r) in Neighbours(at.Column, at.Row))
            {
                if (found[c, r] < 0)
                {
                    found[c, r] = found[at.Column, at.Row] + 1;
                    queue.Enqueue((c, r));
                }
            }
        }

        return found;
    }
}
