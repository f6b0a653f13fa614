using System.Numerics;
using Raylib_cs;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Draws the 3D scene: every visible renderer from a camera with its materials (many look-alikes
/// in one instanced draw), then soft blob shadows on the ground under those that cast them. The world is left-handed and so is OpenGL's
/// clip space, so the camera's matrices go in unmirrored; only the winding flips, because the
/// engine's triangles run clockwise as seen from the front.
/// </summary>
public sealed class RaylibSceneRenderer
{
    private const int CullFront = 0; // rlgl's RL_CULL_FACE_FRONT
    private const int CullBack = 1;

    private readonly RaylibGraphicsDevice device;
    private readonly Material fallback = new(Shader.Lit) { Name = "Default" };
    private readonly Material blob = new(DeviceShaders.BlobShadow) { Name = "Blob shadow" };
    private readonly Mesh blobQuad = Mesh.Plane();
    private readonly InstanceBatches batches = new();
    private Matrix4x4[] blobModels = new Matrix4x4[64];

    public RaylibSceneRenderer(RaylibGraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        this.device = device;
    }

    /// <summary>Draws the scene into a render texture, or into the frame being drawn when the target is null.</summary>
    public void Render(Camera? camera, RenderTexture? target = null)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        var (width, height) = device.BindTarget(target);
        var sky = camera?.BackgroundColor ?? Lighting.DefaultSkyColor;
        var (r, g, b, a) = sky.ToBytes();
        Rlgl.ClearColor(r, g, b, a);
        Rlgl.ClearScreenBuffers();
        if (camera != null)
        {
            var view = camera.ViewMatrix;
            var proj = camera.GetProjectionMatrix(width / (float)Math.Max(height, 1));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
            device.BeginPass(camera.Transform.Position);
            DrawOpaque();
            DrawBlobShadows();
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
        }

        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        if (target != null)
        {
            device.BindTarget(null);
        }
    }

    private void DrawOpaque()
    {
        var renderers = RenderRegistry.Renderers;
        batches.Begin();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var model = renderer.Transform.LocalToWorldMatrix;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                batches.Add(device, mesh, s, renderer.DrawMaterial(s) ?? fallback, model);
            }
        }

        batches.DrawInstanced(device);
        var draw = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var model = renderer.Transform.LocalToWorldMatrix;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                if (!batches.IsInstanced(draw++))
                {
                    device.Draw(mesh, s, renderer.DrawMaterial(s) ?? fallback, model);
                }
            }
        }
    }

    // All the shadows go in one instanced draw.
    private void DrawBlobShadows()
    {
        var count = BlobShadows.Collect(ref blobModels);
        if (count == 0)
        {
            return;
        }

        blob.Color = Lighting.BlobShadowColor;
        Rlgl.DisableDepthMask();
        device.DrawInstanced(blobQuad, 0, blob, blobModels.AsSpan(0, count));
        Rlgl.EnableDepthMask();
    }
}
