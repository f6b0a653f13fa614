namespace Tundrel.Engine;

/// <summary>
/// An ordered list of components that can change while it is being walked: additions are
/// first visited on the next walk, removals leave a hole that is closed between walks.
/// </summary>
internal sealed class ComponentList
{
    private readonly int slot;
    private Component?[] items = new Component?[64];
    private int count;
    private int walking;
    private bool hasHoles;

    public ComponentList(int slot) => this.slot = slot;

    public int Count => count;

    public void Add(Component c)
    {
        if (c.ListSlots[slot] >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        c.ListSlots[slot] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        var index = c.ListSlots[slot];
        if (index < 0)
        {
            return;
        }

        items[index] = null;
        c.ListSlots[slot] = -1;
        hasHoles = true;
        if (walking == 0)
        {
            Compact();
        }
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

            c.ListSlots[slot] = write;
            items[write++] = c;
        }

        Array.Clear(items, write, count - write);
        count = write;
        hasHoles = false;
    }
}
