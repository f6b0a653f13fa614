/*
 * Draws a fixed snapshot of a scene with plain raylib calls, as a baseline to hold against the
 * engine's renderer. The constructor does the costly work once: it compiles the shader, sets the
 * lighting uniforms, uploads the meshes and flattens the renderers into a draw list. Frame then
 * just replays that list, so later changes to the camera, lighting, transforms or colours don't
 * show. A raylib window must be open before construction and stay open until Dispose has run.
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
    /// <summary>
    /// Holds one entry per engine mesh, with the array indexed by sub-mesh; renderers sharing a
    /// mesh share its buffers, and Dispose frees each buffer once.
    /// </summary>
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
        // Looked up once here because Frame sets this uniform before every draw.
        colorLocation = GetShaderLocation(shader, "_Color");
        SetVec3(shader, "_AmbientColor", Lighting.AmbientColor);
        SetVec3(shader, "_AmbientGroundColor", Lighting.AmbientGroundColor);
        SetShaderValue(shader, GetShaderLocation(shader, "_LightDirection"), Lighting.LightDirection, ShaderUniformDataType.Vec3);
        SetVec3(shader, "_LightColor", Lighting.LightColor);
        SetVec3(shader, "_FogColor", Lighting.FogColor);
        SetShaderValue(shader, GetShaderLocation(shader, "_FogRange"), new Vector2(Lighting.FogStart, Lighting.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, GetShaderLocation(shader, "_CameraPosition"), source.Transform.Position, ShaderUniformDataType.Vec3);

        var t = source.Transform;
        // raylib wants a point to look at, not a direction, hence the position plus one step
        // forward.
        camera = new Camera3D(t.Position, t.Position + t.Forward, t.Up, source.FieldOfView, CameraProjection.Perspective);
        var (r, g, b, a) = source.BackgroundColor.ToBytes();
        sky = new Raylib_cs.Color(r, g, b, a);
        foreach (var renderer in renderers)
        {
            // Every renderer passed in needs a mesh and a shared material; a null in either throws
            // here.
            var parts = Upload(renderer.Mesh!);
            for (var s = 0; s < parts.Length; s++)
            {
                // System.Numerics keeps translation in the fourth row and raylib in the fourth
                // column, so the matrix is transposed once here. All sub-meshes of a renderer take
                // its one shared colour.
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

        // raylib's UnloadMaterial also unloads the material's custom shader, so the shader needs
        // no call of its own.
        UnloadMaterial(material);
    }

    private RlMesh[] Upload(Tundrel.Engine.Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var done))
        {
            return done;
        }

        var parts = new RlMesh[mesh.SubMeshCount];
        for (var s = 0; s < parts.Length; s++)
        {
            var indices = mesh.GetIndices(s);
            // Each part gets a full copy of the vertices, so the sub-mesh's indices stay valid
            // without renumbering.
            var m = new RlMesh(mesh.VertexCount, indices.Length / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocIndices();
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var p = mesh.Positions[i];
                var n = mesh.Normals[i];
                (m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2]) = (p.X, p.Y, p.Z);
                (m.Normals[i * 3], m.Normals[i * 3 + 1], m.Normals[i * 3 + 2]) = (n.X, n.Y, n.Z);
                (m.TexCoords[i * 2], m.TexCoords[i * 2 + 1]) = (mesh.UVs[i].X, mesh.UVs[i].Y);
            }

            for (var i = 0; i < indices.Length; i++)
            {
                // raylib meshes use 16-bit indices, so vertex numbers must not exceed 65535.
                m.Indices[i] = (ushort)indices[i];
            }

            // Writes the GPU buffer ids into m, a struct, so m is stored in parts only after this
            // call.
            UploadMesh(ref m, false);
            parts[s] = m;
        }

        uploaded.Add(mesh, parts);
        return parts;
    }

    private static void SetVec3(Raylib_cs.Shader shader, string name, Tundrel.Engine.Color c) =>
        SetShaderValue(shader, GetShaderLocation(shader, name), new Vector3(c.R, c.G, c.B), ShaderUniformDataType.Vec3);
}
