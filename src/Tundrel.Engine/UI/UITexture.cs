namespace Tundrel.Engine;

/// <summary>
/// A picture for images: either an image file, loaded by the painter on first use, or a GPU
/// texture of the renderer (such as a render texture) that the painter knows how to draw.
/// </summary>
public sealed class UITexture
{
    private UITexture(string? path, object? source)
    {
        Path = path;
        Source = source;
    }

    /// <summary>The image file; relative paths are taken from the app's directory.</summary>
    public string? Path { get; }

    /// <summary>The renderer's texture object, when the picture is not a file.</summary>
    public object? Source { get; }

    public static UITexture FromFile(string path) =>
        new(string.IsNullOrWhiteSpace(path) ? throw new ArgumentException("A texture needs a file path.", nameof(path)) : path, null);

    public static UITexture FromSource(object source) => new(null, source ?? throw new ArgumentNullException(nameof(source)));

    public override string ToString() => Path ?? Source!.ToString() ?? nameof(UITexture);
}
