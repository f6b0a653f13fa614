namespace Tundrel.Engine;

/// <summary>
/// Uniform-grid broad phase: each collider is listed in every cell its bounds touch, cells are
/// found by hashing their coordinates, and empty cells are recycled. Colliders that span very many
/// cells (the ground, big zones) sit in one short list that every query also checks.
/// </summary>
internal sealed class SpatialGrid
{
    private const long MaxCellsPerCollider = 128;
    private const int CoordinateLimit = (1 << 20) - 1;

    private struct Cell
    {
        public Collider[] Items;
        public int Count;
    }

    private readonly Dictionary<long, int> lookup = new(1024);
    private readonly Stack<int> freeCells = new(256);
    private Cell[] cells = new Cell[1024];
    private int cellsUsed;
    private Collider[] oversized = new Collider[16];
    private int oversizedCount;
    private int stamp;
    private CellBox extent;
    private bool hasExtent;
    private float inverseCellSize;

    public SpatialGrid(float cellSize) => SetCellSize(cellSize);

    public float CellSize { get; private set; }
    public ReadOnlySpan<Collider> Oversized => oversized.AsSpan(0, oversizedCount);

    /// <summary>Changes the cell size; only while the grid is empty.</summary>
    public void SetCellSize(float cellSize)
    {
        CellSize = cellSize;
        inverseCellSize = 1f / cellSize;
        hasExtent = false;
    }

    /// <summary>A fresh mark for one query, so a collider listed in several cells is visited once.</summary>
    public int NextStamp() => ++stamp;

    /// <summary>The cells ever used, as a bound for ray walks; it only grows.</summary>
    public bool TryGetExtent(out CellBox box)
    {
        box = extent;
        return hasExtent;
    }

    public void Insert(Collider c)
    {
        if (!TryGetCells(c.Bounds, out var box) || box.Count > MaxCellsPerCollider)
        {
            c.OversizedIndex = oversizedCount;
            if (oversizedCount == oversized.Length)
            {
                Array.Resize(ref oversized, oversizedCount * 2);
            }

            oversized[oversizedCount++] = c;
            return;
        }

        c.GridCells = box;
        extent = hasExtent ? extent.Union(box) : box;
        hasExtent = true;
        for (var z = box.MinZ; z <= box.MaxZ; z++)
        {
            for (var y = box.MinY; y <= box.MaxY; y++)
            {
                for (var x = box.MinX; x <= box.MaxX; x++)
                {
                    AddToCell(Key(x, y, z), c);
                }
            }
        }
    }

    public void Remove(Collider c)
    {
        if (c.OversizedIndex >= 0)
        {
            var last = oversized[--oversizedCount];
            oversized[c.OversizedIndex] = last;
            last.OversizedIndex = c.OversizedIndex;
            oversized[oversizedCount] = null!;
            c.OversizedIndex = -1;
            return;
        }

        var box = c.GridCells;
        for (var z = box.MinZ; z <= box.MaxZ; z++)
        {
            for (var y = box.MinY; y <= box.MaxY; y++)
            {
                for (var x = box.MinX; x <= box.MaxX; x++)
                {
                    RemoveFromCell(Key(x, y, z), c);
                }
            }
        }
    }

    /// <summary>Moves a collider whose bounds changed; nothing to do while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        if (c.OversizedIndex < 0 && TryGetCells(c.Bounds, out var box) && box == c.GridCells)
        {
            return;
        }

        Remove(c);
        Insert(c);
    }

    /// <summary>Collects, once each, the colliders listed in the cells <paramref name="bounds"/> touches.</summary>
    public int Query(in Aabb bounds, ref Collider[] buffer)
    {
        var mark = NextStamp();
        var n = 0;
        for (var i = 0; i < oversizedCount; i++)
        {
            Append(ref buffer, ref n, oversized[i], mark);
        }

        if (!TryGetCells(bounds, out var box) || box.Count > lookup.Count)
        {
            // Larger than the occupied grid: walking every live cell is cheaper.
            for (var i = 0; i < cellsUsed; i++)
            {
                AppendCell(ref buffer, ref n, cells[i], mark);
            }

            return n;
        }

        for (var z = box.MinZ; z <= box.MaxZ; z++)
        {
            for (var y = box.MinY; y <= box.MaxY; y++)
            {
                for (var x = box.MinX; x <= box.MaxX; x++)
                {
                    if (lookup.TryGetValue(Key(x, y, z), out var slot))
                    {
                        AppendCell(ref buffer, ref n, cells[slot], mark);
                    }
                }
            }
        }

        return n;
    }

    public ReadOnlySpan<Collider> CellAt(int x, int y, int z)
    {
        if (!lookup.TryGetValue(Key(x, y, z), out var slot))
        {
            return ReadOnlySpan<Collider>.Empty;
        }

        ref var cell = ref cells[slot];
        return cell.Items.AsSpan(0, cell.Count);
    }

    public int CellCoordinate(float value) =>
        (int)Math.Clamp(MathF.Floor(value * inverseCellSize), -CoordinateLimit, CoordinateLimit);

    private bool TryGetCells(in Aabb bounds, out CellBox box)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(min.Z) ||
            !float.IsFinite(max.X) || !float.IsFinite(max.Y) || !float.IsFinite(max.Z))
        {
            box = default;
            return false;
        }

        box = new CellBox(CellCoordinate(min.X), CellCoordinate(min.Y), CellCoordinate(min.Z),
            CellCoordinate(max.X), CellCoordinate(max.Y), CellCoordinate(max.Z));
        return true;
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    private void AddToCell(long key, Collider c)
    {
        if (!lookup.TryGetValue(key, out var slot))
        {
            slot = freeCells.Count > 0 ? freeCells.Pop() : NewCell();
            lookup.Add(key, slot);
        }

        ref var cell = ref cells[slot];
        if (cell.Count == cell.Items.Length)
        {
            Array.Resize(ref cell.Items, cell.Count * 2);
        }

        cell.Items[cell.Count++] = c;
    }

    private void RemoveFromCell(long key, Collider c)
    {
        if (!lookup.TryGetValue(key, out var slot))
        {
            return;
        }

        ref var cell = ref cells[slot];
        var index = Array.IndexOf(cell.Items, c, 0, cell.Count);
        if (index < 0)
        {
            return;
        }

        cell.Items[index] = cell.Items[--cell.Count];
        cell.Items[cell.Count] = null!;
        if (cell.Count == 0)
        {
            lookup.Remove(key);
            freeCells.Push(slot);
        }
    }

    private int NewCell()
    {
        if (cellsUsed == cells.Length)
        {
            Array.Resize(ref cells, cellsUsed * 2);
        }

        cells[cellsUsed].Items = new Collider[8];
        return cellsUsed++;
    }

    private static void AppendCell(ref Collider[] buffer, ref int n, in Cell cell, int mark)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            Append(ref buffer, ref n, cell.Items[i], mark);
        }
    }

    private static void Append(ref Collider[] buffer, ref int n, Collider c, int mark)
    {
        if (c.QueryStamp == mark)
        {
            return;
        }

        c.QueryStamp = mark;
        if (n == buffer.Length)
        {
            Array.Resize(ref buffer, n * 2);
        }

        buffer[n++] = c;
    }
}
