using System.Collections;

namespace Tundrel.Engine;

/// <summary>
/// An ordered list with constant-time add, remove and contains: each item keeps its own index,
/// a removal leaves a hole, and the holes are closed, keeping the order, on the next read. So
/// destroying thousands of objects in one tick costs one pass, not one pass each.
/// </summary>
internal sealed class SlotList<T> : IReadOnlyList<T>
    where T : class, ISlotted
{
    private T?[] items = []; // most objects never have children
    private int count;
    private int holes;
    private int version;

    public int Count
    {
        get
        {
            Compact();
            return count;
        }
    }

    public T this[int index]
    {
        get
        {
            Compact();
            if ((uint)index >= (uint)count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return items[index]!;
        }
    }

    public bool Contains(T item) => (uint)item.Slot < (uint)count && ReferenceEquals(items[item.Slot], item);

    /// <summary>Appends the item unless it is already here.</summary>
    public void Add(T item)
    {
        if (Contains(item))
        {
            return;
        }

        if (count == items.Length)
        {
            Compact();
            if (count == items.Length)
            {
                Array.Resize(ref items, Math.Max(4, count * 2));
            }
        }

        item.Slot = count;
        items[count++] = item;
        version++;
    }

    public void Remove(T item)
    {
        if (!Contains(item))
        {
            return;
        }

        items[item.Slot] = null;
        item.Slot = -1;
        holes++;
        version++;
    }

    /// <summary>A copy of the items in order, for walks that may change the list; none allocates nothing.</summary>
    public T[] ToArray()
    {
        Compact();
        if (count == 0)
        {
            return [];
        }

        var copy = new T[count];
        Array.Copy(items, copy, count);
        return copy;
    }

    public Enumerator GetEnumerator()
    {
        Compact();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var item = items[read];
            if (item == null)
            {
                continue;
            }

            item.Slot = write;
            items[write++] = item;
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    /// <summary>Walks the items in order; like a list's, it fails if the list changes meanwhile.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly SlotList<T> list;
        private readonly int version;
        private int index;

        internal Enumerator(SlotList<T> list)
        {
            this.list = list;
            version = list.version;
            index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (version != list.version)
            {
                throw new InvalidOperationException("The list changed while it was being walked.");
            }

            if (++index >= list.count)
            {
                return false;
            }

            Current = list.items[index]!;
            return true;
        }

        public void Reset()
        {
            index = -1;
            Current = null!;
        }

        public readonly void Dispose()
        {
        }
    }
}
