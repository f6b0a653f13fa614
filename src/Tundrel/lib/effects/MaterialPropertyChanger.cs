using Tundrel.Engine;

/// <summary>
/// Sets one shader property on one material of its object's renderer each time a hook calls
/// <see cref="Execute"/>. It writes to the renderer's own material instance, so other objects
/// that share the material are not affected.
/// </summary>
public abstract class MaterialPropertyChanger<T> : Component
{
    /// <summary>The shader property to set.</summary>
    public string propertyName = "";

    /// <summary>The material slot of the renderer.</summary>
    public int index;

    private Material? material;

    /// <summary>The material to write to, taken on first use; null without a renderer, such a slot or a property to set.</summary>
    protected Material? Material =>
        string.IsNullOrEmpty(propertyName) ? null : material ??= RendererMaterials.Instance(this, index);

    public abstract void Execute(T value);
}
