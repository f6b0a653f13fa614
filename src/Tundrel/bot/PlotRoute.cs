using System.Numerics;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The way to a plot over bought ice only, plot centre to plot centre, so the walk does not stand
/// on plots for sale and spend gold on the way. The ways from where he stands to every plot are
/// worked out at once, and again only once he stands on another plot or the plots have changed.
/// </summary>
public sealed class PlotRoute
{
    private readonly List<Vector3> waypoints = new();
    private readonly Dictionary<PlotView, PlotView?> cameFrom = new();
    private readonly Dictionary<PlotView, int> steps = new();
    private readonly Queue<PlotView> open = new();
    private readonly List<PlotView> chain = new();
    private PlotView? spreadFrom;
    private int spreadAt = -1;
    private int next;

    public bool Done => next >= waypoints.Count;

    public Vector3 Current => waypoints[next];

    /// <summary>
    /// Plans from the bought plot he stands on (none: straight there) to <paramref name="point"/> on
    /// <paramref name="goal"/>, first stepping to <paramref name="entry"/> when he is not on it yet.
    /// </summary>
    public void Plan(LakeView view, PlotView goal, Vector3 point, Vector3? entry = null)
    {
        waypoints.Clear();
        next = 0;
        if (entry is { } first)
        {
            waypoints.Add(first);
        }

        var length = Measure(view, goal);
        if (view.Footing is { } from && length > 0 && length != int.MaxValue)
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

    /// <summary>Plots to cross from his footing to <paramref name="goal"/> over bought ones; int.MaxValue when there is no way.</summary>
    public int Measure(LakeView view, PlotView goal)
    {
        if (view.Footing == null)
        {
            return 1;
        }

        Spread(view);
        return steps.TryGetValue(goal, out var count) ? count : int.MaxValue;
    }

    public void Advance() => next++;

    /// <summary>Every plot one step past bought ice, counted from his footing; plots for sale end a way.</summary>
    private void Spread(LakeView view)
    {
        var from = view.Footing!;
        if (from == spreadFrom && view.PlotChanges == spreadAt)
        {
            return;
        }

        spreadFrom = from;
        spreadAt = view.PlotChanges;
        steps.Clear();
        cameFrom.Clear();
        open.Clear();
        steps[from] = 0;
        cameFrom[from] = null;
        open.Enqueue(from);
        var plots = view.Plots;
        while (open.Count > 0)
        {
            var plot = open.Dequeue();
            for (var i = 0; i < plots.Count; i++)
            {
                var other = plots[i];
                if (steps.ContainsKey(other) || !plot.IsNextTo(other))
                {
                    continue;
                }

                steps[other] = steps[plot] + 1;
                cameFrom[other] = plot;
                if (other.Bought)
                {
                    open.Enqueue(other);
                }
            }
        }
    }
}
