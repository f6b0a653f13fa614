namespace Tundrel.Engine;

/// <summary>
/// The destroyed instances of recycling templates, kept for the next <c>Instantiate</c> of the same
/// template; instances nobody asked for are let go bit by bit.
/// </summary>
internal sealed class TemplatePool
{
    private const float TrimSeconds = 10f;

    private readonly Dictionary<Template, Kept> kept = new();
    private float sinceTrim;

    public void Keep(BirthRecord record)
    {
        if (!kept.TryGetValue(record.Template, out var k))
        {
            kept.Add(record.Template, k = new Kept());
        }

        k.Ready.Push(record);
    }

    /// <summary>A kept instance of the template, put back as built but not yet placed or woken; null when none is ready.</summary>
    public SceneObject? Take(Template template)
    {
        if (!kept.TryGetValue(template, out var k) || k.Ready.Count == 0)
        {
            return null;
        }

        k.Taken++;
        var record = k.Ready.Pop();
        record.Restore();
        return record.Root;
    }

    public void Tick(float unscaledDeltaTime)
    {
        sinceTrim += unscaledDeltaTime;
        if (sinceTrim >= TrimSeconds)
        {
            sinceTrim = 0f;
            Trim();
        }
    }

    // Lets go of half of what lay unused since the last trim, so a one-off crowd does not stay in memory.
    private void Trim()
    {
        foreach (var k in kept.Values)
        {
            var spare = (k.Ready.Count - k.Taken) / 2;
            for (var i = 0; i < spare; i++)
            {
                k.Ready.Pop();
            }

            if (spare > 0)
            {
                k.Ready.TrimExcess();
            }

            k.Taken = 0;
        }
    }

    private sealed class Kept
    {
        public readonly Stack<BirthRecord> Ready = new();
        public int Taken;
    }
}
