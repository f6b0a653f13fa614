using System.Numerics;

namespace VantorGames.Tundrel.Bot;

/// <summary>What the bot sees of one plot: where it lies, whether it is bought or for sale, and its snow.</summary>
public sealed class PlotSight
{
    private readonly List<Vector3> unswept = new();

    internal PlotSight(Land land, Vector3 centre, float size)
    {
        Land = land;
        Centre = centre;
        Size = size;
        Column = (int)MathF.Round(centre.X / size);
        Row = (int)MathF.Round(centre.Z / size);
    }

    public Land Land { get; }
    public string Name => Land.Name;
    public Vector3 Centre { get; }

    /// <summary>Side of the square, in metres.</summary>
    public float Size { get; }

    /// <summary>Grid position, counted in plots from the lake's origin.</summary>
    public int Column { get; }
    public int Row { get; }

    public bool Bought { get; internal set; }

    /// <summary>Locked, with its price shown.</summary>
    public bool ForSale { get; internal set; }

    public int Price { get; internal set; }

    /// <summary>Holed, or its snow is coming back: nothing to do on it for now.</summary>
    public bool Busy { get; internal set; }

    /// <summary>Check points on it at all; a plot without them cannot be swept clean.</summary>
    public int CheckPoints { get; internal set; }

    /// <summary>Where snow still lies: the check points nobody has swept yet.</summary>
    public IReadOnlyList<Vector3> Unswept => unswept;

    /// <summary>Bought, idle and with snow to sweep or ice to drill.</summary>
    public bool Workable => Bought && !Busy && CheckPoints > 0;

    public bool Contains(Vector3 point, float margin = 0f)
    {
        var half = Size * 0.5f - margin;
        return MathF.Abs(point.X - Centre.X) <= half && MathF.Abs(point.Z - Centre.Z) <= half;
    }

    /// <summary>How far the point is from the square on the ice; 0 inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        var half = Size * 0.5f;
        var dx = MathF.Max(0f, MathF.Abs(point.X - Centre.X) - half);
        var dz = MathF.Max(0f, MathF.Abs(point.Z - Centre.Z) - half);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The point of the square, shrunk by <paramref name="margin"/>, nearest to <paramref name="point"/>.</summary>
    public Vector3 Clamp(Vector3 point, float margin)
    {
        var half = MathF.Max(0f, Size * 0.5f - margin);
        return new Vector3(
            Math.Clamp(point.X, Centre.X - half, Centre.X + half),
            0f,
            Math.Clamp(point.Z, Centre.Z - half, Centre.Z + half));
    }

    public bool IsNextTo(PlotSight other) => Math.Abs(Column - other.Column) + Math.Abs(Row - other.Row) == 1;

    internal List<Vector3> UnsweptList => unswept;
}
