using Tundrel.Engine;

/// <summary>Where the effects find the material they write to.</summary>
internal static class RendererMaterials
{
    /// <summary>
    /// The renderer's own instance in <paramref name="index"/> (made from the shared material on
    /// first access), so other users of the shared material stay as they are; null without a
    /// renderer or such a slot.
    /// </summary>
    public static Material? Instance(Component owner, int index)
    {
        var renderer = owner.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            return null;
        }

        var materials = renderer.Materials;
        return index >= 0 && index < materials.Count ? materials[index] : null;
    }
}
