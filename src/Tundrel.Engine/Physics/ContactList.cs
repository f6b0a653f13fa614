using System.Numerics;

namespace Tundrel.Engine;

/// <summary>The solid contacts found in one step, reported to both sides once the step is solved.</summary>
internal sealed class ContactList
{
    private struct Entry
    {
        public Collider Self;
        public Collider Other;
        public int IdSelf;
        public int IdOther;
        public Vector3 Point;
        public Vector3 Normal;
    }

    private Entry[] entries = new Entry[64];
    private int count;

    /// <summary>Adds a contact; <paramref name="normal"/> points from <paramref name="other"/> towards <paramref name="self"/>.</summary>
    public void Add(Collider self, Collider other, Vector3 point, Vector3 normal)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        entries[count++] = new Entry
        {
            Self = self,
            Other = other,
            IdSelf = self.Id,
            IdOther = other.Id,
            Point = point,
            Normal = normal,
        };
    }

    public void Dispatch()
    {
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Self.Id != e.IdSelf || e.Other.Id != e.IdOther)
            {
                continue; // a handler took one of them out of the world
            }

            Reports.ContactStay(new Contact(e.Self, e.Other, e.Point, e.Normal));
            Reports.ContactStay(new Contact(e.Other, e.Self, e.Point, -e.Normal));
        }

        Array.Clear(entries, 0, count);
        count = 0;
    }
}
