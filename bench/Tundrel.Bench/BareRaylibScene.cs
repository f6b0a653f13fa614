/*
 * Draws a fixed list of meshes through raylib's own 3D mode with a single lit shader. The
 * constructor reads the camera, lighting, transforms and colours once, so Frame repeats that state
 * whatever the engine does later. It needs an open window, which must outlast Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Tundrel.Engine;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Tundrel.Bench;

/// <summary>
/// The same meshes, colours and lit shader drawn straight with raylib, the way a hand-written
/// loop would: raylib's own camera, one uniform per draw, no engine types in between.
/// </summary>
public sealed unsafe class BareRaylibScene : IDisposable
{
    private readonly List<(RlMesh Mesh, Matrix4x4 Transform, Vector4 Color)> draws = new();
    private readonly Dictionary<Tundrel.Engine.Mesh, RlMesh[]> uploaded = new();
    private readonly Raylib_cs.Material material;
    private readonly Camera3D camera;
    private readonly Raylib_cs.Color sky;
    private readonly int colorLocation;

    public BareRaylibScene(Tundrel.Engine.Camera source, IEnumerable<MeshRenderer> renderers)
    {
        var shader = LoadShaderFromMemory(ShaderChunks.StandardVertex, ShaderChunks.LitFragment);
        material = LoadMaterialDefault();
        material.Shader = shader;
        colorLocation = GetShaderLocation(shader, "_Color");
        BareMeshes.SetLighting(shader, source.Transform.Position);

        var t = source.Transform;
        // raylib takes a target point where the engine has a direction, so the target is put one
        // step ahead of the eye along Forward.
        camera = new Camera3D(t.Position, t.Position + t.Forward, t.Up, source.FieldOfView, CameraProjection.Perspective);
        var (r, g, b, a) = source.BackgroundColor.ToBytes();
        sky = new Raylib_cs.Color(r, g, b, a);
        foreach (var renderer in renderers)
        {
            // Renderers handed in must have a mesh and a shared material, as both are read without
            // a check.
            var parts = Upload(renderer.Mesh!);
            for (var s = 0; s < parts.Length; s++)
            {
                // One entry per sub-mesh, so DrawCount can exceed the number of renderers. The
                // transpose moves translation to the last column, where raylib expects it.
                draws.Add((parts[s], Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix), renderer.SharedMaterial!.Color.ToVector4()));
            }
        }
    }

    public int DrawCount => draws.Count;

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(sky);
        BeginMode3D(camera);
        foreach (var (mesh, transform, color) in draws)
        {
            // The draws share one material, so the colour has to be set before each mesh or it
            // would keep the previous one's.
            SetShaderValue(material.Shader, colorLocation, color, ShaderUniformDataType.Vec4);
            DrawMesh(mesh, material, transform);
        }

        EndMode3D();
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (var parts in uploaded.Values)
        {
            foreach (var m in parts)
            {
                UnloadMesh(m);
            }
        }

        // Unloading the material also unloads the custom shader assigned to it, so the shader
        // needs no call of its own.
        UnloadMaterial(material);
    }

    private RlMesh[] Upload(Tundrel.Engine.Mesh mesh)
    {
        // Renderers sharing a mesh share its upload, which also lets Dispose unload each part
        // once.
        if (!uploaded.TryGetValue(mesh, out var parts))
        {
            uploaded.Add(mesh, parts = BareMeshes.Upload(mesh));
        }

        return parts;
    }
}
