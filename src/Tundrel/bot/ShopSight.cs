using System.Numerics;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// What the bot sees of one shop stand: where it stands and how far its floor reaches, and, for a
/// shop with a panel, the offers it saw there on its last visit.
/// </summary>
public sealed class ShopSight
{
    private readonly List<ShopCell> cells = new();

    internal ShopSight(Shop shop, Vector3 centre, float half)
    {
        Shop = shop;
        Centre = centre;
        Half = half;
    }

    public Shop Shop { get; }
    public string Name => Shop.Name;
    public Vector3 Centre { get; }

    /// <summary>Half the side of the stand's floor, in metres.</summary>
    public float Half { get; }

    /// <summary>Where fish are exchanged for gold.</summary>
    public bool Sells => Shop is MainShop;

    /// <summary>The first plot for sale that the way there crosses, none when it is free; looked at every tick.</summary>
    public PlotSight? Toll { get; internal set; }

    /// <summary>He can walk there without paying into a plot on the way.</summary>
    public bool Reachable => Toll == null;

    /// <summary>Its panel has been seen: <see cref="Cells"/> are its offers.</summary>
    public bool Seen { get; private set; }

    /// <summary>The cells of its panel, as seen on the last visit.</summary>
    public IReadOnlyList<ShopCell> Cells => cells;

    public bool Contains(Vector3 point, float margin = 0f) =>
        MathF.Abs(point.X - Centre.X) <= Half - margin && MathF.Abs(point.Z - Centre.Z) <= Half - margin;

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
