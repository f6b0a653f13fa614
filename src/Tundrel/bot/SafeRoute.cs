using System.Numerics;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The way to any point of the lake or just off it that spends the least on the way: standing on a
/// plot for sale pays into it, so such a plot weighs its price and is crossed only when nothing
/// else leads there. The lake's grid is widened by a ring of plot-sized cells of open ice round
/// it, where the shops stand; the walk goes cell to cell, so each leg stays inside the two
/// neighbouring cells it joins. In the ring he keeps close to the plots, clear of the shore and
/// the stands behind the shops.
/// </summary>
public sealed class SafeRoute
{
    /// <summary>This close to the edge of the cell he starts in, he first steps to its centre so he grazes no corner.</summary>
    private const float EDGE = 1f;

    /// <summary>How far off the plots he walks round them.</summary>
    private const float RING_PATH = 1.2f;

    /// <summary>What crossing one free cell weighs.</summary>
    private const int STEP = 1;

    /// <summary>What a plot for sale weighs on top of its price: more than any way round it, however cheap it has become.</summary>
    private const int TOLL = 1000;

    private readonly List<Vector3> waypoints = new();
    private readonly List<int> chain = new();
    private PlotView?[] forSale = [];
    private int[] cost = [];
    private int[] cameFrom = [];
    private bool[] done = [];
    private int next;
    private int minColumn;
    private int minRow;
    private int columns;
    private int rows;
    private float size;

    public bool Done => next >= waypoints.Count;

    public Vector3 Current => waypoints[next];

    public void Advance() => next++;

    public void Clear()
    {
        waypoints.Clear();
        next = 0;
    }

    /// <summary>
    /// The first plot for sale that the cheapest way from <paramref name="from"/> to
    /// <paramref name="to"/> crosses, the one he stands on first; null when the way is free.
    /// </summary>
    public PlotView? Toll(IReadOnlyList<PlotView> plots, Vector3 from, Vector3 to)
    {
        if (plots.Count == 0)
        {
            return null;
        }

        Search(plots, from, to, out var start, out var goal);
        PlotView? first = null;
        for (var c = goal; c != start; c = cameFrom[c])
        {
            first = forSale[c] ?? first;
        }

        return forSale[start] ?? first;
    }

    /// <summary>Plans the cheapest way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Plan(IReadOnlyList<PlotView> plots, Vector3 from, Vector3 to)
    {
        Clear();
        if (plots.Count == 0)
        {
            waypoints.Add(to);
            return;
        }

        Search(plots, from, to, out var start, out var goal);
        if (start != goal)
        {
            chain.Clear();
            for (var c = cameFrom[goal]; c != start; c = cameFrom[c])
            {
                chain.Add(c);
            }

            var centre = Waypoint(start);
            if (MathF.Abs(from.X - centre.X) > size * 0.5f - EDGE || MathF.Abs(from.Z - centre.Z) > size * 0.5f - EDGE)
            {
                waypoints.Add(centre);
            }

            for (var i = chain.Count - 1; i >= 0; i--)
            {
                waypoints.Add(Waypoint(chain[i]));
            }
        }

        // A stand off the plots is walked into from the plots' side, where its customers stand.
        var offPlots = Pull(to);
        if (Vector3.DistanceSquared(offPlots, to) > EDGE * EDGE)
        {
            waypoints.Add(offPlots);
        }

        waypoints.Add(to);
    }

    private void Lay(IReadOnlyList<PlotView> plots)
    {
        size = plots[0].Size;
        int lowColumn = int.MaxValue, lowRow = int.MaxValue, highColumn = int.MinValue, highRow = int.MinValue;
        for (var i = 0; i < plots.Count; i++)
        {
            lowColumn = Math.Min(lowColumn, plots[i].Column);
            highColumn = Math.Max(highColumn, plots[i].Column);
            lowRow = Math.Min(lowRow, plots[i].Row);
            highRow = Math.Max(highRow, plots[i].Row);
        }

        minColumn = lowColumn - 1;
        minRow = lowRow - 1;
        columns = highColumn - lowColumn + 3;
        rows = highRow - lowRow + 3;
        if (forSale.Length != columns * rows)
        {
            forSale = new PlotView?[columns * rows];
            cost = new int[columns * rows];
            cameFrom = new int[columns * rows];
            done = new bool[columns * rows];
        }

        Array.Clear(forSale);
        for (var i = 0; i < plots.Count; i++)
        {
            if (plots[i].ForSale)
            {
                forSale[(plots[i].Column - minColumn) + (plots[i].Row - minRow) * columns] = plots[i];
            }
        }
    }

    /// <summary>Cheapest ways from the start cell over the few cells of the lake; the start cell costs nothing however it stands.</summary>
    private void Search(IReadOnlyList<PlotView> plots, Vector3 from, Vector3 to, out int start, out int goal)
    {
        Lay(plots);
        start = CellOf(from);
        goal = CellOf(to);
        Array.Fill(cost, int.MaxValue);
        Array.Clear(done);
        cost[start] = 0;
        cameFrom[start] = start;
        while (true)
        {
            var cell = -1;
            for (var c = 0; c < cost.Length; c++)
            {
                if (!done[c] && cost[c] != int.MaxValue && (cell < 0 || cost[c] < cost[cell]))
                {
                    cell = c;
                }
            }

            if (cell < 0 || cell == goal)
            {
                return;
            }

            done[cell] = true;
            var column = cell % columns;
            var row = cell / columns;
            Relax(cell, column > 0 ? cell - 1 : -1);
            Relax(cell, column < columns - 1 ? cell + 1 : -1);
            Relax(cell, row > 0 ? cell - columns : -1);
            Relax(cell, row < rows - 1 ? cell + columns : -1);
        }
    }

    private void Relax(int from, int cell)
    {
        if (cell < 0 || done[cell])
        {
            return;
        }

        var through = cost[from] + STEP + (forSale[cell] is { } plot ? TOLL + plot.Price : 0);
        if (through < cost[cell])
        {
            cost[cell] = through;
            cameFrom[cell] = from;
        }
    }

    /// <summary>The cell a point lies in; a point beyond the outer ring counts as in it.</summary>
    private int CellOf(Vector3 point)
    {
        var column = Math.Clamp((int)MathF.Round(point.X / size) - minColumn, 0, columns - 1);
        var row = Math.Clamp((int)MathF.Round(point.Z / size) - minRow, 0, rows - 1);
        return column + row * columns;
    }

    /// <summary>A cell's centre; in the outer ring, pulled in to just off the plots.</summary>
    private Vector3 Waypoint(int cell) => Pull(new Vector3((cell % columns + minColumn) * size, 0f, (cell / columns + minRow) * size));

    /// <summary>The point, brought in to the path just off the plots if it lies further out.</summary>
    private Vector3 Pull(Vector3 point)
    {
        var reach = size * 0.5f + RING_PATH;
        var x = Math.Clamp(point.X, (minColumn + 1) * size - reach, (minColumn + columns - 2) * size + reach);
        var z = Math.Clamp(point.Z, (minRow + 1) * size - reach, (minRow + rows - 2) * size + reach);
        return new Vector3(x, 0f, z);
    }
}
