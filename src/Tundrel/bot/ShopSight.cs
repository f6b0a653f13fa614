using System.Numerics;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// What the bot knows of one shop stand: the stand as the game shows it, the offers it saw on its
/// panel on the last visit, and the first plot for sale on the way there.
/// </summary>
public sealed class ShopSight
{
    private readonly List<ShopCell> cells = new();
    private (int Column, int Row, int Changes) tollFrom = (0, 0, -1);

    internal ShopSight(StandView stand) => Stand = stand;

    public StandView Stand { get; }
    public string Name => Stand.Name;
    public Vector3 Centre => Stand.Centre;

    /// <summary>Where fish are exchanged for gold.</summary>
    public bool Sells => Stand.Kind == StandKind.Sell;

    /// <summary>The first plot for sale that the way there crosses, none when it is free.</summary>
    public PlotView? Toll { get; private set; }

    /// <summary>He can walk there without paying into a plot on the way.</summary>
    public bool Reachable => Toll == null;

    /// <summary>Its panel has been seen: <see cref="Cells"/> are its offers.</summary>
    public bool Seen { get; private set; }

    /// <summary>The cells of its panel, as seen on the last visit.</summary>
    public IReadOnlyList<ShopCell> Cells => cells;

    public bool Contains(Vector3 point, float margin = 0f) => Stand.Contains(point, margin);

    /// <summary>Looks the way there over again, only once he is in another cell or the plots have changed.</summary>
    internal void LookAtWay(SafeRoute route, LakeView view)
    {
        var from = (view.Cell.Column, view.Cell.Row, view.PlotChanges);
        if (from != tollFrom)
        {
            tollFrom = from;
            Toll = route.Toll(view.Plots, view.Position, Centre);
        }
    }

    /// <summary>Remembers the panel on screen as this shop's.</summary>
    internal void Saw(IReadOnlyList<ShopCell> shown)
    {
        cells.Clear();
        for (var i = 0; i < shown.Count; i++)
        {
            cells.Add(shown[i]);
        }

        Seen = true;
    }
}
