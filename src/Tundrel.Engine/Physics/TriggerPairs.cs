namespace Tundrel.Engine;

/// <summary>
/// The trigger pairs that overlap, and the begin, stay and end reports they owe. A pair is tied to
/// the registrations its colliders had when it began: once either is disabled or destroyed the pair
/// ends at the next step, and enabling the collider again makes a new pair.
/// </summary>
internal sealed class TriggerPairs
{
    private struct Pair
    {
        public Collider A;
        public Collider B;
        public int IdA;
        public int IdB;
        public ulong Key;
        public int SeenStep;
        public bool Begun;
        public bool Dead;

        public readonly bool Stale => A.Id != IdA || B.Id != IdB;
    }

    private struct Ending
    {
        public Collider A;
        public Collider B;
    }

    private readonly Dictionary<ulong, int> index = new(256);
    private Pair[] pairs = new Pair[256];
    private int count;
    private Ending[] endings = new Ending[32];
    private int endingCount;

    public int Count => count;

    /// <summary>Takes out the pairs whose colliders left since the last step; their end goes out first in this step.</summary>
    public void SweepLeft()
    {
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pairs[i];
            if (!p.Stale)
            {
                continue;
            }

            p.Dead = true;
            if (p.Begun)
            {
                if (endingCount == endings.Length)
                {
                    Array.Resize(ref endings, endingCount * 2);
                }

                endings[endingCount++] = new Ending { A = p.A, B = p.B };
            }
        }

        Compact();
    }

    /// <summary>Notes that <paramref name="a"/> and <paramref name="b"/> overlap in this step; a is reported to first.</summary>
    public void Touch(Collider a, Collider b, int step)
    {
        var key = a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;
        if (index.TryGetValue(key, out var i))
        {
            pairs[i].SeenStep = step;
            return;
        }

        if (count == pairs.Length)
        {
            Array.Resize(ref pairs, count * 2);
        }

        pairs[count] = new Pair { A = a, B = b, IdA = a.Id, IdB = b.Id, Key = key, SeenStep = step };
        index.Add(key, count);
        count++;
    }

    /// <summary>Sends this step's reports. Handlers may enable, disable, destroy and add colliders meanwhile.</summary>
    public void Dispatch(int step)
    {
        for (var i = 0; i < endingCount; i++)
        {
            var e = endings[i];
            Reports.Trigger(e.A, e.B, TriggerReport.End);
            Reports.Trigger(e.B, e.A, TriggerReport.End);
        }

        Array.Clear(endings, 0, endingCount);
        endingCount = 0;

        // Handlers cannot add pairs, only make them stale, so the array stays put during the walk.
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pairs[i];
            if (p.Stale)
            {
                p.Dead = !p.Begun; // one that began ends at the next step
                continue;
            }

            TriggerReport kind;
            if (p.SeenStep != step)
            {
                p.Dead = true;
                kind = TriggerReport.End;
            }
            else if (!p.Begun)
            {
                p.Begun = true;
                kind = TriggerReport.Begin;
            }
            else
            {
                kind = TriggerReport.Stay;
            }

            var a = p.A;
            var b = p.B;
            Reports.Trigger(a, b, kind);
            Reports.Trigger(b, a, kind);
        }

        Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            if (pairs[read].Dead)
            {
                index.Remove(pairs[read].Key);
                continue;
            }

            if (write != read)
            {
                pairs[write] = pairs[read];
                index[pairs[write].Key] = write;
            }

            write++;
        }

        Array.Clear(pairs, write, count - write);
        count = write;
    }
}
