using System.Numerics;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// A lawn-mower walk over a square: lanes along X one body width apart, each walked the other way
/// from the last, starting at the corner nearest the walker.
/// </summary>
public sealed class SweepPattern
{
    private readonly List<Vector3> points = new();
    private int next;

    public bool Done => next >= points.Count;

    public Vector3 Current => points[next];

    public int Count => points.Count;

    /// <param name="centre">Centre of the square.</param>
    /// <param name="half">Half the side that the walker's centre may cover.</param>
    /// <param name="spacing">Distance between lanes.</param>
    /// <param name="near">Where the walker is: the pattern starts at the corner closest to it.</param>
    public void Lay(Vector3 centre, float half, float spacing, Vector3 near)
    {
        points.Clear();
        next = 0;
        half = MathF.Max(0f, half);
        var lanes = Math.Max(1, (int)MathF.Ceiling(2f * half / MathF.Max(spacing, 0.01f)) + 1);
        var step = lanes > 1 ? 2f * half / (lanes - 1) : 0f;
        var xSign = near.X >= centre.X ? 1f : -1f;
        var zSign = near.Z >= centre.Z ? 1f : -1f;
        for (var lane = 0; lane < lanes; lane++)
        {
            var z = centre.Z + zSign * (half - lane * step);
            var x = xSign * (lane % 2 == 0 ? half : -half);
            points.Add(new Vector3(centre.X + x, 0f, z));
            points.Add(new Vector3(centre.X - x, 0f, z));
        }
    }

    public void Advance() => next++;

    public void Clear()
    {
        points.Clear();
        next = 0;
    }
}
