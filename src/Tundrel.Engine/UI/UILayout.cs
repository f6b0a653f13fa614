namespace Tundrel.Engine;

/// <summary>
/// Counts changes to anything that decides what the pointer hits: a UI element moving, scaling,
/// switching on or off, fading, or changing its rectangle. While the count and the pointer stay
/// put, the last hit still holds, so an idle pointer costs no walk of the canvases.
/// </summary>
internal static class UILayout
{
    static UILayout() => RunReset.Register(() => Version = 0);

    public static int Version { get; private set; }

    public static void Changed() => Version++;

    /// <summary>Sets a field that hits depend on, counting a change.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
