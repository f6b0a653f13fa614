namespace Tundrel.Engine;

/// <summary>
/// Uniform-grid broad phase: each collider is listed in every cell its bounds touch, cells are
/// found by hashing their coordinates and layer, and empty cells are recycled. Each layer has its
/// own cells, so a query for some layers never walks the colliders of the others (a pile of fish
/// looking for what touches them skips the other fish). Colliders that span very many cells (the
/// ground, big zones) sit in one short list that every query also checks.
/// </summary>
internal sealed class SpatialGrid
{
    private const long MaxCellsPerCollider = 128;
    private const int CoordinateLimit = (1 << 18) - 1;
    private const int CoordinateBits = 19;
    private const long CoordinateMask = (1L << CoordinateBits) - 1;

    private struct Cell
    {
        public Collider[] Items;
        public int Count;
        public int Layer;
    }

    private readonly Dictionary<long, int> lookup = new(1024);
    private readonly Stack<int> freeCells = new(256);
    private Cell[] cells = new Cell[1024];
    private int cellsUsed;
    private Collider[] oversized = new Collider[16];
    private int oversizedCount;
    private int stamp;
    private int usedLayers;
    private CellBox extent;
    private bool hasExtent;
    private float inverseCellSize;

    public SpatialGrid(float cellSize) => SetCellSize(cellSize);

    public float CellSize { get; private set; }
    public ReadOnlySpan<Collider> Oversized => oversized.AsSpan(0, oversizedCount);

    /// <summary>Bits of the layers that ever had a collider in a cell.</summary>
    public int UsedLayers => usedLayers;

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
        var layer = c.SceneObject.Layer & 31;
        c.GridLayer = layer;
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
        c.CellSlots.Prepare(box.Count);
        extent = hasExtent ? extent.Union(box) : box;
        hasExtent = true;
        usedLayers |= 1 << layer;
        var place = 0;
        for (var z = box.MinZ; z <= box.MaxZ; z++)
        {
            for (var y = box.MinY; y <= box.MaxY; y++)
            {
                for (var x = box.MinX; x <= box.MaxX; x++)
                {
                    AddToCell(Key(x, y, z, layer), c, place++);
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
                    RemoveFromCell(Key(x, y, z, c.GridLayer), c, x, y, z);
                }
            }
        }
    }

    /// <summary>Moves a collider whose bounds or layer changed; nothing to do while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        if (c.OversizedIndex < 0 && c.GridLayer == (c.SceneObject.Layer & 31) && TryGetCells(c.Bounds, out var box) && box == c.GridCells)
        {
            return;
        }

        Remove(c);
        Insert(c);
    }

    /// <summary>Collects, once each, the colliders listed in the cells <paramref name="bounds"/> touches.</summary>
    public int Query(in Aabb bounds, ref Collider[] buffer) => Query(bounds, ~0, ref buffer);

    /// <summary>
    /// Collects, once each, the colliders listed in the cells <paramref name="bounds"/> touches on the
    /// layers whose bits are in <paramref name="layerMask"/>, and every oversized collider.
    /// </summary>
    public int Query(in Aabb bounds, int layerMask, ref Collider[] buffer)
    {
        var mark = NextStamp();
        var n = 0;
        for (var i = 0; i < oversizedCount; i++)
        {
            Append(ref buffer, ref n, oversized[i], mark);
        }

        var layers = usedLayers & layerMask;
        if (layers == 0)
        {
            return n;
        }

        if (!TryGetCells(bounds, out var box) || box.Count * System.Numerics.BitOperations.PopCount((uint)layers) > lookup.Count)
        {
            // Larger than the occupied grid: walking every live cell is cheaper.
            for (var i = 0; i < cellsUsed; i++)
            {
                if ((layers & (1 << cells[i].Layer)) != 0)
                {
                    AppendCell(ref buffer, ref n, cells[i], mark);
                }
            }

            return n;
        }

        for (var rest = layers; rest != 0; rest &= rest - 1)
        {
            var layer = System.Numerics.BitOperations.TrailingZeroCount(rest);
            for (var z = box.MinZ; z <= box.MaxZ; z++)
            {
                for (var y = box.MinY; y <= box.MaxY; y++)
                {
                    for (var x = box.MinX; x <= box.MaxX; x++)
                    {
                        if (lookup.TryGetValue(Key(x, y, z, layer), out var slot))
                        {
                            AppendCell(ref buffer, ref n, cells[slot], mark);
                        }
                    }
                }
            }
        }

        return n;
    }

    public ReadOnlySpan<Collider> CellAt(int x, int y, int z, int layer)
    {
        if (!lookup.TryGetValue(Key(x, y, z, layer), out var slot))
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

    private static long Key(int x, int y, int z, int layer) =>
        ((long)layer << (3 * CoordinateBits)) | ((x & CoordinateMask) << (2 * CoordinateBits)) |
        ((y & CoordinateMask) << CoordinateBits) | (z & CoordinateMask);

    private void AddToCell(long key, Collider c, int place)
    {
        if (!lookup.TryGetValue(key, out var slot))
        {
            slot = freeCells.Count > 0 ? freeCells.Pop() : NewCell();
            lookup.Add(key, slot);
            cells[slot].Layer = (int)(key >>> (3 * CoordinateBits));
        }

        ref var cell = ref cells[slot];
        if (cell.Count == cell.Items.Length)
        {
            Array.Resize(ref cell.Items, cell.Count * 2);
        }

        c.CellSlots[place] = cell.Count;
        cell.Items[cell.Count++] = c;
    }

    private void RemoveFromCell(long key, Collider c, int x, int y, int z)
    {
        if (!lookup.TryGetValue(key, out var slot))
        {
            return;
        }

        ref var cell = ref cells[slot];
        var index = c.CellSlots[Place(c.GridCells, x, y, z)];
        if ((uint)index >= (uint)cell.Count || cell.Items[index] != c)
        {
            return;
        }

        var last = cell.Items[--cell.Count];
        cell.Items[index] = last;
        cell.Items[cell.Count] = null!;
        if (last != c)
        {
            last.CellSlots[Place(last.GridCells, x, y, z)] = index;
        }

        if (cell.Count == 0)
        {
            lookup.Remove(key);
            freeCells.Push(slot);
        }
    }

    /// <summary>The place of cell (x, y, z) in a block, counted as the block is walked: x fastest, then y, then z.</summary>
    private static int Place(in CellBox box, int x, int y, int z) =>
        ((z - box.MinZ) * (box.MaxY - box.MinY + 1) + (y - box.MinY)) * (box.MaxX - box.MinX + 1) + (x - box.MinX);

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
