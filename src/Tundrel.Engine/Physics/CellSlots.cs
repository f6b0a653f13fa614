using System.Runtime.CompilerServices;

namespace Tundrel.Engine;

/// <summary>
/// Where a collider sits in each grid cell it is listed in, by the cell's place in its block, so that
/// leaving a crowded cell is a swap instead of a search. The first eight live inline (a small collider
/// touches at most eight cells); larger blocks spill into an array.
/// </summary>
internal struct CellSlots
{
    private Inline inline;
    private int[]? spill;

    public void Prepare(long count)
    {
        if (count > Inline.Length && (spill == null || spill.Length < count))
        {
            spill = new int[count];
        }
    }

    public int this[int place]
    {
        readonly get => place < Inline.Length ? inline[place] : spill![place];
        set
        {
            if (place < Inline.Length)
            {
                inline[place] = value;
            }
            else
            {
                spill![place] = value;
            }
        }
    }

    [InlineArray(Length)]
    private struct Inline
    {
        public const int Length = 8;
        private int element;
    }
}
