namespace Tundrel.Engine;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly SlotList<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>The roots as they are now, for walks that may add or remove roots.</summary>
    internal SceneObject[] CopyRoots() => roots.ToArray();

    public override string ToString() => Name;
}
