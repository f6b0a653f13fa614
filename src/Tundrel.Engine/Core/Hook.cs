namespace Tundrel.Engine;

/// <summary>A list of targets set up with the scene, invoked in the order added.</summary>
public sealed class Hook
{
    private readonly List<Action> targets = new();

    public int Count => targets.Count;

    public void Add(Action target) => targets.Add(target);

    public void Remove(Action target) => targets.Remove(target);

    public void Clear() => targets.Clear();

    public void Invoke()
    {
        for (var i = 0; i < targets.Count; i++)
        {
            targets[i]();
        }
    }
}

/// <summary>A hook list whose targets take one argument.</summary>
public sealed class Hook<T>
{
    private readonly List<Action<T>> targets = new();

    public int Count => targets.Count;

    public void Add(Action<T> target) => targets.Add(target);

    public void Remove(Action<T> target) => targets.Remove(target);

    public void Clear() => targets.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            targets[i](value);
        }
    }
}
