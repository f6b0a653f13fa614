namespace Tundrel.Engine;

/// <summary>
/// GPU commands recorded now and run later by <see cref="Graphics.Execute"/>, in order. Materials
/// are read when the buffer runs, not when it is recorded. Commands draw without a camera
/// (<c>mvp</c> is the object's model matrix), without depth and without blending: each shader
/// writes its texels outright, the way texture-space passes want. Recording allocates nothing
/// once the buffer has grown to its usual size.
/// </summary>
public sealed class CommandBuffer
{
    private RenderCommand[] commands = new RenderCommand[8];

    public CommandBuffer(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public int Count { get; private set; }

    internal ReadOnlySpan<RenderCommand> Commands => commands.AsSpan(0, Count);

    public void SetRenderTarget(RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Add(new RenderCommand(RenderCommandKind.SetRenderTarget, Target: target));
    }

    /// <summary>Fills the current target with a colour.</summary>
    public void ClearRenderTarget(Color color) => Add(new RenderCommand(RenderCommandKind.ClearRenderTarget, Color: color));

    /// <summary>Draws one sub-mesh of a renderer into the current target, placed by the renderer's transform.</summary>
    public void DrawRenderer(MeshRenderer renderer, Material material, int subMesh = 0)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(material);
        Add(new RenderCommand(RenderCommandKind.DrawRenderer, Renderer: renderer, Material: material, SubMesh: subMesh));
    }

    /// <summary>Copies a texture into a render texture, which becomes the current target.</summary>
    public void Blit(Texture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        Add(new RenderCommand(RenderCommandKind.Blit, Target: destination, Source: source));
    }

    /// <summary>
    /// Draws a full-target quad through a material into a render texture, which becomes the current
    /// target; the source is bound as the material's <c>_MainTex</c> for this draw only.
    /// </summary>
    public void Blit(Texture source, RenderTexture destination, Material material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(material);
        Add(new RenderCommand(RenderCommandKind.Blit, Target: destination, Source: source, Material: material));
    }

    /// <summary>
    /// Keeps the commands after it to a rectangle of whichever target they draw into, until
    /// <see cref="ClearScissor"/> or the end of the buffer: a pass that changes a small part costs that part.
    /// </summary>
    public void SetScissor(TexelRect rect) => Add(new RenderCommand(RenderCommandKind.SetScissor, Rect: rect));

    public void ClearScissor() => Add(new RenderCommand(RenderCommandKind.ClearScissor));

    public void Clear()
    {
        Array.Clear(commands, 0, Count); // let go of the recorded objects
        Count = 0;
    }

    public override string ToString() => Name;

    private void Add(in RenderCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, Count * 2);
        }

        commands[Count++] = command;
    }
}
