namespace Tundrel.Engine;

/// <summary>The renderers and cameras that are active in the current run, for the scene renderer.</summary>
internal static class RenderRegistry
{
    static RenderRegistry() => RunReset.Register(Reset);

    public static List<MeshRenderer> Renderers { get; } = new();
    public static List<Camera> Cameras { get; } = new();

    public static void Add(MeshRenderer renderer)
    {
        renderer.RegistryIndex = Renderers.Count;
        Renderers.Add(renderer);
    }

    // Swap-remove: thousands of fish switch on and off; draw order of opaque objects does not matter.
    public static void Remove(MeshRenderer renderer)
    {
        var i = renderer.RegistryIndex;
        if (i < 0 || i >= Renderers.Count || Renderers[i] != renderer)
        {
            return;
        }

        var last = Renderers[^1];
        Renderers[i] = last;
        last.RegistryIndex = i;
        Renderers.RemoveAt(Renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }

    private static void Reset()
    {
        foreach (var r in Renderers)
        {
            r.RegistryIndex = -1;
        }

        Renderers.Clear();
        Cameras.Clear();
    }
}
