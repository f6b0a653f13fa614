/*
 * Turns the engine's meshes, materials, textures and command buffers into raylib and OpenGL calls.
 * A draw looks up or makes the GPU side of its shader, mesh and textures, binds them to numbered
 * slots, draws, then unbinds. That GPU side is kept on the engine object itself, in DeviceData
 * with Device as owner, and the device's lists exist so Dispose can find it again. The current
 * target and scissor are tracked as fields, because making or copying a texture disturbs the
 * framebuffer binding, which is then put back from them. BeginPass must come before the draws of a
 * pass, since they send the uniforms it gathers.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// The GPU behind the engine's rendering types, through raylib's OpenGL 3.3 path. Shaders, meshes
/// and textures are made on first use and kept until released or until the device is disposed,
/// which must happen while the window is still open.
/// </summary>
public sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private const int FirstTextureSlot = 1; // slot 0 is raylib's own material map
    private const int MaxTextures = 8;

    private static readonly int MainTexId = Shader.PropertyToId("_MainTex");

    /// <summary>
    /// Each entry in these three lists has this device as its Device and a matching Gpu object in
    /// DeviceData; the unchecked casts in Dispose and TextureBytes rely on that.
    /// </summary>
    private readonly List<Shader> shaders = new();
    private readonly List<Mesh> meshes = new();
    private readonly List<Texture> textures = new();
    private readonly Mesh quad;
    private readonly Material copy;
    /// <summary>
    /// Scratch pair filled by each Bind: entry i holds a texture id and the property it belongs to,
    /// valid only for the first count entries.
    /// </summary>
    private readonly uint[] slotTextures = new uint[MaxTextures];
    private readonly int[] slotProperties = new int[MaxTextures];
    private PassGlobals globals;
    /// <summary>
    /// Rises by one in BeginPass and goes to ApplyGlobals with the uniforms, to tell one pass from
    /// the next.
    /// </summary>
    private int pass;
    private GpuTexture? target; // null for the window
    /// <summary>
    /// The rectangle set by the running command buffer, or null for none; Bind uses it to limit
    /// what is marked drawn, TextureFor to restore GL's scissor.
    /// </summary>
    private TexelRect? scissor;
    /// <summary>
    /// True only while Execute runs its commands; it decides in Sampled between a render texture
    /// and its copy.
    /// </summary>
    private bool inCommands;
    private bool disposed;

    /// <summary>Needs an open window: the GL context lives with it.</summary>
    public RaylibGraphicsDevice()
    {
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("Open the window before making the graphics device.");
        }

        // Comes before this device makes its first texture, so that their blocks fall under the
        // setting.
        NativeHeap.MapLargeBlocks();
        // Under the identity matrices Execute sets, corners at -1 and 1 reach the edges of clip
        // space, so a blit covers the whole viewport.
        quad = new Mesh(
            "Blit quad",
            [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            [0, 1, 2, 0, 2, 3]);
        copy = new Material(DeviceShaders.Copy);
    }

    public void Execute(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var commands = buffer.Commands;
        if (commands.Length == 0)
        {
            return;
        }

        // Draws raylib has queued are flushed first, so they still go out with the target,
        // matrices and state they were issued under.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        var previous = target;
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        // Commands have no camera, so its position is sent as zero; the new pass also makes
        // shaders take the current light and time.
        BeginPass(Vector3.Zero);
        inCommands = true;
        try
        {
            foreach (ref readonly var c in commands)
            {
                Run(c);
            }
        }
        finally
        {
            inCommands = false;
            // The scissor is dropped before the earlier target is bound again, so that Bind marks
            // all of that target as drawn: what follows is no longer confined to the rectangle.
            if (scissor != null)
            {
                Rlgl.DisableScissorTest();
                scissor = null;
            }

            Bind(previous);
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(modelview);
            // Blending and culling are switched on rather than restored from saved values. Depth
            // testing stays off; the scene renderer enables it for itself.
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Release(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // A texture this device holds nothing for is ignored, so a second release does nothing.
        if (texture.Device != this || texture.DeviceData is not GpuTexture g)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        // The target must not go on pointing at an unloaded framebuffer, so drawing falls back to
        // the window.
        if (g == target)
        {
            Bind(null);
        }

        g.Unload();
        textures.Remove(texture);
        texture.Device = null;
        texture.DeviceData = null;
    }

    /// <summary>Bytes of texel storage the device holds for textures, their sampled copies included.</summary>
    internal long TextureBytes => textures.Sum(t => ((GpuTexture)t.DeviceData!).Bytes);

    public Color[]? ReadPixels(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // A render texture not used before is made here, and so reads back as transparent black.
        var g = TextureFor(texture);
        Rlgl.DrawRenderBatchActive();
        return g.Read();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Rlgl.DrawRenderBatchActive();
        Bind(null);
        foreach (var t in textures)
        {
            ((GpuTexture)t.DeviceData!).Unload();
            // With owner and data cleared, another device can make its own GPU side for the same
            // object.
            t.Device = null;
            t.DeviceData = null;
        }

        foreach (var m in meshes)
        {
            ((GpuMesh)m.DeviceData!).Unload();
            m.Device = null;
            m.DeviceData = null;
        }

        foreach (var s in shaders)
        {
            ((GpuShader)s.DeviceData!).Unload();
            s.Device = null;
            s.DeviceData = null;
        }

        textures.Clear();
        meshes.Clear();
        shaders.Clear();
    }

    /// <summary>Starts a pass: the uniforms every shader shares are taken now and sent once per shader.</summary>
    internal void BeginPass(Vector3 cameraPosition)
    {
        pass++;
        globals = new PassGlobals
        {
            Ambient = Rgb(Lighting.AmbientColor),
            AmbientGround = Rgb(Lighting.AmbientGroundColor),
            LightDirection = Lighting.LightDirection,
            LightColor = Rgb(Lighting.LightColor),
            FogColor = Rgb(Lighting.FogColor),
            FogRange = new Vector2(Lighting.FogStart, Lighting.FogEnd),
            CameraPosition = cameraPosition,
            Time = Runtime.HasCurrent ? Clock.Time : 0f,
        };
    }

    /// <summary>Directs drawing into a render texture, or into the window for null; returns the target's size.</summary>
    internal (int Width, int Height) BindTarget(RenderTexture? texture)
    {
        // The lookup comes before the bind because making a texture rebinds the old target.
        var g = texture == null ? null : TextureFor(texture);
        Bind(g);
        return g == null ? (GetRenderWidth(), GetRenderHeight()) : (g.Width, g.Height);
    }

    /// <summary>Draws one sub-mesh; an override texture takes the place of the material's <c>_MainTex</c>.</summary>
    internal void Draw(Mesh mesh, int subMesh, Material material, in Matrix4x4 model, Texture? mainTexture = null)
    {
        var shader = ShaderFor(material.Shader);
        // Skipped before anything is bound, so there is nothing to undo.
        if (!shader.Valid || !MeshFor(mesh).TryGet(subMesh, out var part))
        {
            return;
        }

        var textureCount = Bind(shader, material, mainTexture);
        DrawMesh(part, shader.Material, Matrix4x4.Transpose(model)); // raylib's matrices are transposed
        Unbind(textureCount);
    }

    /// <summary>Whether draws with this material can go out instanced: its shader has an instanced twin.</summary>
    internal bool CanInstance(Material material) => ShaderFor(material.Shader).CanInstance;

    /// <summary>Draws one sub-mesh once per model matrix, given transposed as raylib wants them, in one draw call.</summary>
    internal void DrawInstanced(Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> transposedModels)
    {
        var shader = ShaderFor(material.Shader).Instanced;
        if (transposedModels.IsEmpty || !shader.Valid || !MeshFor(mesh).TryGet(subMesh, out var part))
        {
            return;
        }

        var textureCount = Bind(shader, material, null);
        fixed (Matrix4x4* models = transposedModels)
        {
            DrawMeshInstanced(part, shader.Material, models, transposedModels.Length);
        }

        Unbind(textureCount);
    }

    /// <summary>Binds the program, its values and the material's textures; returns how many texture slots it used.</summary>
    private int Bind(GpuShader shader, Material material, Texture? mainTexture)
    {
        // Make every texture before binding any: making one disturbs the texture bindings.
        var count = 0;
        var copied = false;
        for (var i = 0; i < material.PropertyCount && count < MaxTextures; i++)
        {
            ref readonly var p = ref material.PropertyAt(i);
            // With an override, the material's own _MainTex is passed over, so that property takes
            // one slot, not two.
            if (p.Kind == MaterialPropertyKind.Texture && p.Texture != null && !(mainTexture != null && p.Id == MainTexId))
            {
                slotTextures[count] = Sampled(p.Texture, ref copied);
                slotProperties[count++] = p.Id;
            }
        }

        if (mainTexture != null && count < MaxTextures)
        {
            slotTextures[count] = Sampled(mainTexture, ref copied);
            slotProperties[count++] = MainTexId;
        }

        // Updating a copy leaves the source's framebuffer bound, so the target is bound again
        // once, after all the textures. This also marks the target drawn again: one that samples
        // its own copy gets a fresh copy at its next draw.
        if (copied)
        {
            Bind(target);
        }

        Rlgl.EnableShader(shader.Id);
        shader.ApplyGlobals(globals, pass);
        shader.ApplyValues(material);
        for (var i = 0; i < count; i++)
        {
            // Two textures take slots 1 and 2; the sampler is given the slot number, not the
            // texture id.
            Rlgl.ActiveTextureSlot(FirstTextureSlot + i);
            Rlgl.EnableTexture(slotTextures[i]);
            shader.SetSampler(slotProperties[i], FirstTextureSlot + i);
        }

        return count;
    }

    // A command samples a render texture itself unless it is drawing into it; the scene samples its copy.
    private uint Sampled(Texture texture, ref bool copied)
    {
        var g = TextureFor(texture);
        // Reading a texture while drawing into it is undefined in OpenGL, so the current target
        // goes on to the copy below.
        if (inCommands && g != target)
        {
            return g.Id;
        }

        // The flag is combined, not assigned, so a later texture that needed no copy can't hide an
        // earlier one that did. Plain textures have no framebuffer, never go stale and return
        // false here.
        copied |= g.UpdateSampled();
        return g.SampledId;
    }

    /// <summary>
    /// Takes the count Bind returned, and ends on slot 0, where raylib's own drawing expects to be.
    /// </summary>
    private static void Unbind(int textureCount)
    {
        for (var i = 0; i < textureCount; i++)
        {
            Rlgl.ActiveTextureSlot(FirstTextureSlot + i);
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
    }

    private void Run(in RenderCommand c)
    {
        switch (c.Kind)
        {
            case RenderCommandKind.SetRenderTarget:
                BindTarget(c.Target);
                break;
            case RenderCommandKind.ClearRenderTarget:
                var (r, g, b, a) = c.Color.ToBytes();
                Rlgl.ClearColor(r, g, b, a);
                Rlgl.ClearScreenBuffers();
                break;
            case RenderCommandKind.DrawRenderer:
                // Checked when the command runs, since the renderer may have gone or lost its mesh
                // after recording.
                if (c.Renderer.IsAlive() && c.Renderer!.Mesh is { } mesh)
                {
                    Draw(mesh, c.SubMesh, c.Material!, c.Renderer.Transform.LocalToWorldMatrix);
                }

                break;
            case RenderCommandKind.Blit:
                // Makes or refreshes the source while the earlier target is still current; Draw
                // looks it up again.
                TextureFor(c.Source!);
                BindTarget(c.Target);
                Draw(quad, 0, c.Material ?? copy, Matrix4x4.Identity, c.Source);
                break;
            case RenderCommandKind.SetScissor:
                scissor = c.Rect;
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
                // Binding marked only the area allowed then, so the new rectangle is added. If
                // columns 0 to 10 were stale and this one spans 20 to 30, the stale box grows to 0
                // to 30.
                target?.MarkDrawn(c.Rect);
                break;
            case RenderCommandKind.ClearScissor:
                scissor = null;
                Rlgl.DisableScissorTest();
                target?.MarkDrawn(null); // what comes next may draw anywhere in it
                break;
        }
    }

    private void Bind(GpuTexture? next)
    {
        if (next == null)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        }
        else
        {
            // Marked on binding, not per draw, so the whole area open to drawing counts as changed
            // even if little is drawn.
            next.MarkDrawn(scissor);
            Rlgl.EnableFramebuffer(next.Framebuffer);
            Rlgl.Viewport(0, 0, next.Width, next.Height);
        }

        target = next;
    }

    private GpuShader ShaderFor(Shader shader)
    {
        // The owner is compared too, so data made by another device is not used here.
        if (shader.Device == this && shader.DeviceData is GpuShader g)
        {
            return g;
        }

        g = new GpuShader(shader);
        shader.Device = this;
        shader.DeviceData = g;
        shaders.Add(shader);
        return g;
    }

    private GpuMesh MeshFor(Mesh mesh)
    {
        if (mesh.Device == this && mesh.DeviceData is GpuMesh g)
        {
            return g;
        }

        g = new GpuMesh(mesh);
        mesh.Device = this;
        mesh.DeviceData = g;
        meshes.Add(mesh);
        return g;
    }

    private GpuTexture TextureFor(Texture texture)
    {
        if (texture.Device == this && texture.DeviceData is GpuTexture g)
        {
            g.Refresh(texture);
            return g;
        }

        // Queued draws must reach the present target before making a texture switches
        // framebuffers.
        Rlgl.DrawRenderBatchActive();
        if (scissor != null)
        {
            Rlgl.DisableScissorTest(); // new storage is cleared all over
        }

        g = GpuTexture.Create(texture);
        if (scissor is { } rect)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(rect.X, rect.Y, rect.Width, rect.Height);
        }

        Bind(target); // making a render texture changes the framebuffer binding
        texture.Device = this;
        texture.DeviceData = g;
        textures.Add(texture);
        return g;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
