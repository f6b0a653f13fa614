/*
 * Measures an inclusive block of grid cells and merges two blocks into one that covers both.
 */
namespace Tundrel.Engine;

/// <summary>An inclusive block of grid cells.</summary>
internal readonly record struct CellBox(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    /// <summary>
    /// The products are taken in long, beyond the range of int.
    /// </summary>
    public long Count => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);

    public CellBox Union(CellBox other) => new(
        Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Min(MinZ, other.MinZ),
        Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY), Math.Max(MaxZ, other.MaxZ));
}
