/*
 * Turns one frame of the running engine into raylib resources and draws it again from a finished
 * list. The constructor does the slow work once: it reads camera and sky, has TakeScene group the
 * scene's draws and upload what they use, and records the UI. Frame then walks the list and
 * replays the UI, so later changes to the scene's renderers do not show. The dictionaries share
 * uploads between draws and give Dispose what it must release, so the window has to stay open from
 * construction to disposal.
 */
using System.Numerics;
using Raylib_cs;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;

namespace Tundrel.Bench;

/// <summary>
/// One frame of the engine, taken down as it stands (every visible renderer with its shader, values and
/// textures, the look-alikes the engine instances, the blob shadows, and the UI's shapes and lines of
/// text) and drawn again straight with Raylib-cs: the floor the engine's own frame is measured against.
/// </summary>
public sealed unsafe class BareFrameReplay : IDisposable
{
    private readonly List<Draw> draws = new();
    private readonly Dictionary<(Tundrel.Engine.Shader, bool), Program> programs = new();
    private readonly Dictionary<Tundrel.Engine.Mesh, RlMesh[]> meshes = new();
    private readonly Dictionary<Texture, RlTexture> textures = new();
    private readonly UIRecorder ui;
    private readonly Matrix4x4 projection;
    private readonly Matrix4x4 view;
    private readonly Raylib_cs.Color sky;
    private readonly Vector3 eye;

    private sealed record Program(RlShader Shader, Raylib_cs.Material Material);

    private enum Kind
    {
        Float,
        Vector,
        Texture,
    }

    /// <summary>
    /// Number serves both numeric kinds: Apply sends its X for Float and all four components for
    /// Vector. Location is resolved while the draw is built, which spares Frame the lookup by name.
    /// </summary>
    private sealed record Value(int Location, Kind Kind, Vector4 Number, RlTexture Texture);

    private sealed record Draw(RlMesh Mesh, Program Program, Value[] Values, Matrix4x4[] Models);

    public BareFrameReplay(BenchWindow window)
    {
        var camera = window.Camera;
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transposes. A height of zero counts as 1, which keeps the aspect ratio finite.
        projection = Matrix4x4.Transpose(camera.GetProjectionMatrix(GetRenderWidth() / (float)Math.Max(GetRenderHeight(), 1)));
        view = Matrix4x4.Transpose(camera.ViewMatrix);
        // Must be set before TakeScene runs, because ProgramFor passes it to each shader it loads.
        eye = camera.Transform.Position;
        var (r, g, b, a) = camera.BackgroundColor.ToBytes();
        sky = new Raylib_cs.Color(r, g, b, a);
        TakeScene(window.Device);
        ui = new UIRecorder(window.Painter);
        CanvasRenderer.DrawAll(ui);
    }

    public int Renderers { get; private set; }
    public int DrawCalls => draws.Count + ui.Count;
    /// <summary>
    /// Summed per model in TakeScene: a sub-mesh of 300 indices drawn ten times adds 1,000. Shadows
    /// and UI are not included.
    /// </summary>
    public int Triangles { get; private set; }

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(sky);
        // Queued raylib geometry is drawn with the matrices in force when it is flushed, so the
        // batch is emptied before they are replaced.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0); // the engine's triangles wind the other way
        foreach (var d in draws)
        {
            Apply(d);
            if (d.Models.Length == 1)
            {
                DrawMesh(d.Mesh, d.Program.Material, d.Models[0]);
            }
            else
            {
                // TakeScene appends the shadow batch after the renderers, so the last entry
                // identifies it. With depth writes off, overlapping shadows do not hide one
                // another.
                if (d == draws[^1])
                {
                    Rlgl.DisableDepthMask(); // the shadows, last
                }

                fixed (Matrix4x4* models = d.Models)
                {
                    DrawMeshInstanced(d.Mesh, d.Program.Material, models, d.Models.Length);
                }

                // Depth writes must be on again before the next frame, as clearing leaves the
                // depth buffer untouched while they are off.
                Rlgl.EnableDepthMask();
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        // Maps pixels with the origin at the top left and y downwards: at 1280x720, (0, 0) is the
        // top left corner and (1280, 720) the bottom right.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0f, GetRenderWidth(), GetRenderHeight(), 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        ui.Replay();
        EndDrawing();
    }

    /// <summary>
    /// Releases by cache and not by draw, because several draws can share one mesh, texture or
    /// program.
    /// </summary>
    public void Dispose()
    {
        foreach (var parts in meshes.Values)
        {
            foreach (var m in parts)
            {
                UnloadMesh(m);
            }
        }

        foreach (var t in textures.Values)
        {
            UnloadTexture(t);
        }

        foreach (var p in programs.Values)
        {
            UnloadShader(p.Shader);
        }
    }

    private void TakeScene(RaylibGraphicsDevice device)
    {
        var groups = new Dictionary<(Tundrel.Engine.Mesh, int, Tundrel.Engine.Material), List<Matrix4x4>>();
        var order = new List<(Tundrel.Engine.Mesh Mesh, int SubMesh, Tundrel.Engine.Material Material)>();
        foreach (var (mesh, s, material, model) in FrameCapture.Draws())
        {
            // Sub-mesh 0 stands for its renderer, so one with three sub-meshes counts once.
            Renderers += s == 0 ? 1 : 0;
            var key = (mesh, s, material);
            if (!groups.TryGetValue(key, out var models))
            {
                groups.Add(key, models = new List<Matrix4x4>());
                // A dictionary promises no enumeration order; this list keeps the groups in the
                // order they were first met.
                order.Add(key);
            }

            models.Add(Matrix4x4.Transpose(model));
            Triangles += mesh.GetIndices(s).Length / 3;
        }

        foreach (var key in order)
        {
            var models = groups[key];
            // Eight opaque look-alikes become one draw with eight matrices, seven become seven
            // draws. A colour with alpha below 1 also keeps its group in single draws.
            var instanced = models.Count >= 8 && key.Material.Color.A >= 1f && device.CanInstance(key.Material);
            var program = ProgramFor(key.Material.Shader, instanced);
            var parts = MeshFor(key.Mesh);
            var values = ValuesOf(device, program, key.Material);
            if (instanced)
            {
                draws.Add(new Draw(parts[key.SubMesh], program, values, models.ToArray()));
            }
            else
            {
                draws.AddRange(models.Select(m => new Draw(parts[key.SubMesh], program, values, [m])));
            }
        }

        var shadows = new Matrix4x4[64];
        // The array is passed by ref, so the slice below is cut from whatever array the variable
        // holds afterwards, and only its first count matrices are used.
        var count = BlobShadows.Collect(ref shadows);
        var blob = new Tundrel.Engine.Material(DeviceShaders.BlobShadow) { Color = Lighting.BlobShadowColor };
        var blobProgram = ProgramFor(blob.Shader, instanced: true);
        draws.Add(new Draw(MeshFor(Tundrel.Engine.Mesh.Plane())[0], blobProgram, ValuesOf(device, blobProgram, blob), shadows[..count]));
    }

    private Program ProgramFor(Tundrel.Engine.Shader shader, bool instanced)
    {
        if (programs.TryGetValue((shader, instanced), out var p))
        {
            return p;
        }

        // Only the standard vertex source is swapped for its instanced twin; a shader with its own
        // vertex source keeps it. This is why the cache key includes the instanced flag.
        var vertex = instanced && shader.VertexSource == ShaderChunks.StandardVertex ? DeviceShaders.InstancedStandardVertex : shader.VertexSource;
        var loaded = LoadShaderFromMemory(vertex, shader.FragmentSource);
        if (instanced)
        {
            // raylib's instanced draw feeds the per-instance matrices to the location in this
            // slot, so it has to name the vertex attribute and not a uniform.
            loaded.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(loaded, "instanceTransform");
        }

        var material = LoadMaterialDefault();
        material.Shader = loaded;
        p = new Program(loaded, material);
        programs.Add((shader, instanced), p);
        // Uniform values stay with the program, so setting the light and eye once at load lasts
        // for every replayed frame.
        BareMeshes.SetLighting(loaded, eye);
        return p;
    }

    private Value[] ValuesOf(RaylibGraphicsDevice device, Program program, Tundrel.Engine.Material material)
    {
        var values = new List<Value>();
        foreach (var (name, number, texture, isTexture, isFloat) in FrameCapture.Properties(material))
        {
            var location = GetShaderLocation(program.Shader, name);
            // A negative location means the shader does not use that property, so nothing is
            // stored for it.
            if (location >= 0)
            {
                var kind = isTexture ? Kind.Texture : isFloat ? Kind.Float : Kind.Vector;
                values.Add(new Value(location, kind, number, texture != null ? TextureFor(device, texture) : default));
            }
        }

        return values.ToArray();
    }

    private static void Apply(Draw d)
    {
        foreach (var v in d.Values)
        {
            switch (v.Kind)
            {
                case Kind.Float:
                    SetShaderValue(d.Program.Shader, v.Location, v.Number.X, ShaderUniformDataType.Float);
                    break;
                case Kind.Vector:
                    SetShaderValue(d.Program.Shader, v.Location, v.Number, ShaderUniformDataType.Vec4);
                    break;
                // A property without a texture was stored with Id 0 and is passed over here.
                case Kind.Texture when v.Texture.Id != 0:
                    SetShaderValueTexture(d.Program.Shader, v.Location, v.Texture);
                    break;
            }
        }
    }

    // Render textures are read back: the replay samples plain textures holding the same texels.
    private RlTexture TextureFor(RaylibGraphicsDevice device, Texture texture)
    {
        if (textures.TryGetValue(texture, out var t))
        {
            return t;
        }

        // Both branches yield four bytes per texel, in the RGBA order the upload below declares. A
        // failed read-back gives an empty array, which fixed turns into a null pointer.
        var pixels = texture is Tundrel.Engine.Texture2D t2 ? FrameCapture.Pixels(t2) : (device.ReadPixels((RenderTexture)texture) ?? []).SelectMany(c =>
        {
            var (r, g, b, a) = c.ToBytes();
            return new[] { r, g, b, a };
        }).ToArray();
        fixed (byte* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            t = new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        SetTextureFilter(t, TextureFilter.Bilinear);
        textures.Add(texture, t);
        return t;
    }

    private RlMesh[] MeshFor(Tundrel.Engine.Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var parts))
        {
            meshes.Add(mesh, parts = BareMeshes.Upload(mesh));
        }

        return parts;
    }
}
