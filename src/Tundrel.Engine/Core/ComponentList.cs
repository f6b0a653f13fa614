namespace Tundrel.Engine;

/// <summary>
/// An ordered list of components that can change while it is being walked: additions are
/// first visited on the next walk, removals leave a hole that the next walk closes.
/// </summary>
internal sealed class ComponentList
{
    private readonly int slot;
    private Component?[] items = new Component?[64];
    private int count;
    private int walking;
    private bool hasHoles;

    public ComponentList(int slot) => this.slot = slot;

    /// <summary>Slots to visit, holes included: during a walk it also counts the components added meanwhile.</summary>
    public int Count => count;

    public void Add(Component c)
    {
        if (c.ListSlots[slot] > 0)
        {
            return;
        }

        if (count == items.Length && hasHoles && walking == 0)
        {
            Compact();
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        items[count++] = c;
        c.ListSlots[slot] = count;
    }

    public void Remove(Component c)
    {
        var index = c.ListSlots[slot] - 1;
        if (index < 0)
        {
            return;
        }

        // The hole is closed by the next walk, so removing many in one tick costs one pass.
        items[index] = null;
        c.ListSlots[slot] = 0;
        hasHoles = true;
    }

    /// <summary>Begins a walk; returns how many slots to visit.</summary>
    public int BeginWalk()
    {
        if (walking == 0 && hasHoles)
        {
            Compact();
        }

        walking++;
        return count;
    }

    public Component? this[int index] => items[index];

    public void EndWalk()
    {
        walking--;
        if (walking == 0 && hasHoles)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var c = items[read];
            if (c == null)
            {
                continue;
            }

            items[write++] = c;
            c.ListSlots[slot] = write;
        }

        Array.Clear(items, write, count - write);
        count = write;
        hasHoles = false;
    }
}
