using Tundrel.Engine;

/// <summary>
/// A colour put together from four numbers while building content, to read off as
/// <see cref="output"/>; it does nothing in a running game.
/// </summary>
public class DeveloperHelper : Component
{
    public float r;
    public float g;
    public float b;
    public float a;
    public Color output;

    /// <summary>Call after changing the numbers, as an editor does on every edit.</summary>
    public void Edited() => output = new Color(r, g, b, a);
}
