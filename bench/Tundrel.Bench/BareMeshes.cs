/*
 * Copies engine meshes into raylib's unmanaged buffers and sends the scene's light, fog and eye
 * position to a shader. Both need an open window, and the caller owns the returned meshes and must
 * unload them.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Tundrel.Bench;

/// <summary>The bare raylib loops' own uploads: the engine's meshes as raylib meshes, and the lighting values.</summary>
internal static unsafe class BareMeshes
{
    /// <summary>One raylib mesh per sub-mesh, on the GPU.</summary>
    public static RlMesh[] Upload(Tundrel.Engine.Mesh mesh)
    {
        // Each part carries the whole vertex set and only its own indices, so the indices need no
        // renumbering: 100 vertices in three sub-meshes upload as 300.
        var parts = new RlMesh[mesh.SubMeshCount];
        for (var s = 0; s < parts.Length; s++)
        {
            var indices = mesh.GetIndices(s);
            var m = new RlMesh(mesh.VertexCount, indices.Length / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocIndices();
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var (p, n, uv) = (mesh.Positions[i], mesh.Normals[i], mesh.UVs[i]);
                (m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2]) = (p.X, p.Y, p.Z);
                (m.Normals[i * 3], m.Normals[i * 3 + 1], m.Normals[i * 3 + 2]) = (n.X, n.Y, n.Z);
                (m.TexCoords[i * 2], m.TexCoords[i * 2 + 1]) = (uv.X, uv.Y);
            }

            for (var i = 0; i < indices.Length; i++)
            {
                // raylib meshes hold 16-bit indices, which reach vertex 65,535.
                m.Indices[i] = (ushort)indices[i];
            }

            // Passed by ref because the upload writes the GPU buffer ids into the struct; it is
            // stored in parts only afterwards, so that the copy has them. False asks for static
            // buffers.
            UploadMesh(ref m, false);
            parts[s] = m;
        }

        return parts;
    }

    /// <summary>The light, fog and eye every lit shader of the game reads, as the engine's pass sends them.</summary>
    public static void SetLighting(Raylib_cs.Shader shader, Vector3 eye)
    {
        // These values persist in the shader program, so one call after loading is enough while
        // light and eye stand still. A name the shader lacks gives location -1, which OpenGL
        // ignores.
        SetVec3(shader, "_AmbientColor", Tundrel.Engine.Lighting.AmbientColor);
        SetVec3(shader, "_AmbientGroundColor", Tundrel.Engine.Lighting.AmbientGroundColor);
        SetShaderValue(shader, GetShaderLocation(shader, "_LightDirection"), Tundrel.Engine.Lighting.LightDirection, ShaderUniformDataType.Vec3);
        SetVec3(shader, "_LightColor", Tundrel.Engine.Lighting.LightColor);
        SetVec3(shader, "_FogColor", Tundrel.Engine.Lighting.FogColor);
        SetShaderValue(shader, GetShaderLocation(shader, "_FogRange"), new Vector2(Tundrel.Engine.Lighting.FogStart, Tundrel.Engine.Lighting.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, GetShaderLocation(shader, "_CameraPosition"), eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Sends red, green and blue only; alpha is dropped.
    /// </summary>
    private static void SetVec3(Raylib_cs.Shader shader, string name, Tundrel.Engine.Color c) =>
        SetShaderValue(shader, GetShaderLocation(shader, name), new Vector3(c.R, c.G, c.B), ShaderUniformDataType.Vec3);
}
