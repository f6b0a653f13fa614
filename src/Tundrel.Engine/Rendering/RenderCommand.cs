namespace Tundrel.Engine;

/// <summary>One recorded command; which fields count depends on <see cref="Kind"/>.</summary>
internal readonly record struct RenderCommand(
    RenderCommandKind Kind,
    RenderTexture? Target = null,
    Texture? Source = null,
    MeshRenderer? Renderer = null,
    Material? Material = null,
    int SubMesh = 0,
    Color Color = default,
    TexelRect Rect = default);
