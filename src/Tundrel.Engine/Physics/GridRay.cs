/*
 * Finds the nearest collider a ray meets without testing the whole world. Cast tries the oversized
 * colliders first, then Walk steps through the cells in the order the ray crosses them and hands
 * the colliders listed there to Test. Both share one Best, whose Distance starts at the range
 * limit and shrinks with each hit, so it limits later tests and ends the walk. A fresh stamp per
 * cast keeps a collider listed in several cells from being tested twice.
 */
using System.Numerics;

namespace Tundrel.Engine;

/// <summary>Ray casts through the grid: walks the cells along the ray and stops once past the nearest hit.</summary>
internal static class GridRay
{
    private struct Best
    {
        public float Distance;
        public Vector3 Normal;
        /// <summary>
        /// Stays null until something is hit, which is how Cast recognises a miss.
        /// </summary>
        public Collider? Collider;
    }

    public static bool Cast(SpatialGrid grid, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        var best = new Best { Distance = maxDistance };
        var mark = grid.NextStamp();
        foreach (var c in grid.Oversized)
        {
            Test(c, origin, direction, layerMask, mark, ref best);
        }

        if (grid.TryGetExtent(out var cells))
        {
            Walk(grid, cells, origin, direction, layerMask, mark, ref best);
        }

        if (best.Collider == null)
        {
            hit = default;
            return false;
        }

        hit = new RaycastHit(origin + direction * best.Distance, best.Normal, best.Distance, best.Collider);
        return true;
    }

    private static void Walk(SpatialGrid grid, CellBox cells, Vector3 origin, Vector3 direction, int layerMask, int mark, ref Best best)
    {
        var size = grid.CellSize;
        var min = new Vector3(cells.MinX, cells.MinY, cells.MinZ) * size;
        // The block is inclusive, so its far side lies one cell past the maximum: cells 0 to 3 of
        // size 2 span 0 to 8.
        var max = new Vector3(cells.MaxX + 1, cells.MaxY + 1, cells.MaxZ + 1) * size;
        if (!Clip(origin, direction, min, max, best.Distance, out var enter, out var exit))
        {
            return;
        }

        var start = origin + direction * enter;
        // Rounding can put the entry point just outside the block, so the cell is clamped back
        // into it.
        var x = Math.Clamp(grid.CellCoordinate(start.X), cells.MinX, cells.MaxX);
        var y = Math.Clamp(grid.CellCoordinate(start.Y), cells.MinY, cells.MaxY);
        var z = Math.Clamp(grid.CellCoordinate(start.Z), cells.MinZ, cells.MaxZ);
        Axis(x, origin.X, direction.X, size, out var stepX, out var nextX, out var deltaX);
        Axis(y, origin.Y, direction.Y, size, out var stepY, out var nextY, out var deltaY);
        Axis(z, origin.Z, direction.Z, size, out var stepZ, out var nextZ, out var deltaZ);

        var t = enter;
        // A shape listed in this cell may be hit only further along, so a hit does not end the
        // walk at once; it ends when the next cell begins beyond the best hit.
        while (t <= best.Distance && t <= exit)
        {
            // Takes the wanted layers that are in use, lowest first; the and with layers - 1 drops
            // the lowest set bit, so binary 1010 gives layers 1 and 3.
            for (var layers = grid.UsedLayers & layerMask; layers != 0; layers &= layers - 1)
            {
                foreach (var c in grid.CellAt(x, y, z, System.Numerics.BitOperations.TrailingZeroCount(layers)))
                {
                    Test(c, origin, direction, layerMask, mark, ref best);
                }
            }

            // Crosses whichever cell border comes first. On a tie X goes before Y and Y before Z.
            if (nextX <= nextY && nextX <= nextZ)
            {
                t = nextX;
                x += stepX;
                nextX += deltaX;
                if (x < cells.MinX || x > cells.MaxX) return;
            }
            else if (nextY <= nextZ)
            {
                t = nextY;
                y += stepY;
                nextY += deltaY;
                if (y < cells.MinY || y > cells.MaxY) return;
            }
            else
            {
                t = nextZ;
                z += stepZ;
                nextZ += deltaZ;
                if (z < cells.MinZ || z > cells.MaxZ) return;
            }
        }
    }

    /// <summary>
    /// Sets up one axis of the walk. The value next is where the ray leaves the cell on this axis,
    /// measured from the ray's origin and not from the entry point; delta is the distance between
    /// borders. Cell 0 of size 2, origin -4 and direction 1 give next = (2 + 4) / 1 = 6 and delta =
    /// 2.
    /// </summary>
    private static void Axis(int cell, float origin, float direction, float size, out int step, out float next, out float delta)
    {
        if (direction > 0f)
        {
            step = 1;
            next = ((cell + 1) * size - origin) / direction;
            delta = size / direction;
        }
        else if (direction < 0f)
        {
            step = -1;
            next = (cell * size - origin) / direction;
            delta = -size / direction;
        }
        else
        {
            step = 0;
            // Infinity keeps an axis without motion from being chosen over a moving one.
            next = float.PositiveInfinity;
            delta = float.PositiveInfinity;
        }
    }

    private static bool Clip(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        return Clip(origin.X, direction.X, min.X, max.X, ref enter, ref exit) &&
               Clip(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit) &&
               Clip(origin.Z, direction.Z, min.Z, max.Z, ref enter, ref exit);
    }

    /// <summary>
    /// Narrows enter and exit to the stretch between min and max on one axis, and fails once
    /// nothing is left. Origin -4, direction 1 and the span 0 to 8 give 4 and 12.
    /// </summary>
    private static bool Clip(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        // A parallel ray is between the planes for its whole length or not at all, and dividing by
        // zero could give NaN.
        if (direction == 0f)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static void Test(Collider c, Vector3 origin, Vector3 direction, int layerMask, int mark, ref Best best)
    {
        if (c.QueryStamp == mark)
        {
            return;
        }

        // Stamped before the tests below, so a rejected collider is not tried again in the next
        // cell either.
        c.QueryStamp = mark;
        // Oversized colliders arrive unfiltered by layer, so the mask is checked here. With
        // best.Distance as the limit, a success is at least as near as the best so far.
        if ((layerMask & (1 << c.SceneObject.Layer)) == 0 ||
            !RayShapes.Cast(c.Shape, origin, direction, best.Distance, out var distance, out var normal))
        {
            return;
        }

        best.Distance = distance;
        best.Normal = normal;
        best.Collider = c;
    }
}
