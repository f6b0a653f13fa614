using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

// Raylib's types of these names, not the engine's.
using Color = Raylib_cs.Color;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// GPU copies of the UI's image files, loaded on first use with mipmaps so icons drawn smaller
/// than their file stay smooth. A file that will not load is reported once and then skipped.
/// </summary>
internal sealed class UITextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> byPath = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        if (byPath.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var full = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        Texture2D? loaded = null;
        if (File.Exists(full))
        {
            var texture = LoadTexture(full);
            if (texture.Id != 0)
            {
                GenTextureMipmaps(ref texture);
                SetTextureFilter(texture, TextureFilter.Trilinear);
                loaded = texture;
            }
        }

        if (loaded == null)
        {
            Log.Warning($"UI image could not be loaded: {full}");
        }

        byPath[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var texture in byPath.Values)
        {
            if (texture is { } t)
            {
                UnloadTexture(t);
            }
        }

        byPath.Clear();
    }
}
