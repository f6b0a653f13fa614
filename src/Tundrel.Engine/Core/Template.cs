namespace Tundrel.Engine;

/// <summary>A named factory of scene objects: it fills a fresh object with children and components.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Destroyed instances are kept and handed out again by <c>Instantiate</c>, put back as built,
    /// instead of being built anew: for objects made and destroyed by the thousand. Only for objects
    /// that nobody refers to after destroying them, whose components are all <see cref="IRecyclable"/>;
    /// an instance that gained or lost parts is not kept.
    /// </summary>
    public bool Recycles { get; init; }

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
