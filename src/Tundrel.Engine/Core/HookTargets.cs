namespace Tundrel.Engine;

/// <summary>
/// The targets of a hook with a copy of them that invokes walk. The copy is remade only after the
/// list changed, so invoking an unchanged hook allocates nothing.
/// </summary>
internal sealed class HookTargets<TAction> where TAction : Delegate
{
    private readonly List<TAction> targets = new();
    private TAction[]? snapshot;

    public int Count => targets.Count;

    public void Add(TAction target)
    {
        targets.Add(target);
        snapshot = null;
    }

    public void Remove(TAction target)
    {
        if (targets.Remove(target))
        {
            snapshot = null;
        }
    }

    public void Clear()
    {
        targets.Clear();
        snapshot = null;
    }

    /// <summary>The targets as they are now; later changes make a new copy and leave this one as it is.</summary>
    public TAction[] Snapshot() => snapshot ??= targets.ToArray();
}
