namespace Tundrel.Engine;

/// <summary>
/// A list of targets set up with the scene, invoked in the order added. An invoke calls the targets
/// listed when it began: one added meanwhile is first called next time, and one removed meanwhile
/// (itself or another) does not make the targets after it miss their call.
/// </summary>
public sealed class Hook
{
    private readonly HookTargets<Action> targets = new();

    public int Count => targets.Count;

    public void Add(Action target) => targets.Add(target);

    public void Remove(Action target) => targets.Remove(target);

    public void Clear() => targets.Clear();

    public void Invoke()
    {
        foreach (var target in targets.Snapshot())
        {
            target();
        }
    }
}

/// <summary>A hook list whose targets take one argument; invoked like <see cref="Hook"/>.</summary>
public sealed class Hook<T>
{
    private readonly HookTargets<Action<T>> targets = new();

    public int Count => targets.Count;

    public void Add(Action<T> target) => targets.Add(target);

    public void Remove(Action<T> target) => targets.Remove(target);

    public void Clear() => targets.Clear();

    public void Invoke(T value)
    {
        foreach (var target in targets.Snapshot())
        {
            target(value);
        }
    }
}
