using System.Numerics;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The way to a plot over bought ice only, plot centre to plot centre, so the walk does not stand
/// on plots for sale and spend gold on the way.
/// </summary>
public sealed class PlotRoute
{
    private readonly List<Vector3> waypoints = new();
    private readonly Dictionary<PlotSight, PlotSight?> cameFrom = new();
    private readonly Queue<PlotSight> open = new();
    private readonly List<PlotSight> chain = new();
    private int next;

    public bool Done => next >= waypoints.Count;

    public Vector3 Current => waypoints[next];

    /// <summary>Plots crossed, the goal included; int.MaxValue when there is no way.</summary>
    public int Length { get; private set; }

    /// <summary>
    /// Plans from the bought plot <paramref name="from"/> (none: straight there) to <paramref name="point"/> on
    /// <paramref name="goal"/>, first stepping to <paramref name="entry"/> when the walker is not on it yet.
    /// </summary>
    public void Plan(IReadOnlyList<PlotSight> plots, PlotSight? from, PlotSight goal, Vector3 point, Vector3? entry = null)
    {
        waypoints.Clear();
        next = 0;
        if (entry is { } first)
        {
            waypoints.Add(first);
        }

        Length = Measure(plots, from, goal);
        if (from != null && Length > 0 && Length != int.MaxValue)
        {
            // The chain runs goal to start; its inner plots are the waypoints.
            chain.Clear();
            for (var p = cameFrom[goal]; p != null && p != from; p = cameFrom[p])
            {
                chain.Add(p);
            }

            for (var i = chain.Count - 1; i >= 0; i--)
            {
                waypoints.Add(chain[i].Centre);
            }
        }

        waypoints.Add(point);
    }

    /// <summary>Plots to cross from one plot to another over bought ones; int.MaxValue when there is no way.</summary>
    public int Measure(IReadOnlyList<PlotSight> plots, PlotSight? from, PlotSight goal)
    {
        cameFrom.Clear();
        open.Clear();
        if (from == null || from == goal)
        {
            return from == null ? 1 : 0;
        }

        cameFrom[from] = null;
        open.Enqueue(from);
        while (open.Count > 0)
        {
            var plot = open.Dequeue();
            for (var i = 0; i < plots.Count; i++)
            {
                var other = plots[i];
                if (cameFrom.ContainsKey(other) || !plot.IsNextTo(other) || (!other.Bought && other != goal))
                {
                    continue;
                }

                cameFrom[other] = plot;
                if (other == goal)
                {
                    var steps = 0;
                    for (var p = goal; p != from; p = cameFrom[p]!)
                    {
                        steps++;
                    }

                    return steps;
                }

                open.Enqueue(other);
            }
        }

        return int.MaxValue;
    }

    public void Advance() => next++;
}
