using System.Numerics;

namespace Tundrel.Engine.Raylib;

/// <summary>What the scene pass would draw now, for the benchmarks' bare replay of a frame.</summary>
internal static class FrameCapture
{
    /// <summary>Every sub-mesh of every visible renderer with the material it is drawn with, in registry order.</summary>
    public static List<(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 Model)> Draws()
    {
        var draws = new List<(Mesh, int, Material, Matrix4x4)>();
        foreach (var renderer in RenderRegistry.Renderers)
        {
            if (renderer.Visible && renderer.Mesh is { } mesh)
            {
                for (var s = 0; s < mesh.SubMeshCount; s++)
                {
                    draws.Add((mesh, s, renderer.DrawMaterial(s) ?? new Material(Shader.Lit), renderer.Transform.LocalToWorldMatrix));
                }
            }
        }

        return draws;
    }

    /// <summary>A material's values by uniform name; a texture's value is its texture.</summary>
    public static List<(string Name, Vector4 Value, Texture? Texture, bool IsTexture, bool IsFloat)> Properties(Material material)
    {
        var values = new List<(string, Vector4, Texture?, bool, bool)>();
        for (var i = 0; i < material.PropertyCount; i++)
        {
            ref readonly var p = ref material.PropertyAt(i);
            values.Add((Shader.PropertyName(p.Id), p.Value, p.Texture, p.Kind == MaterialPropertyKind.Texture, p.Kind == MaterialPropertyKind.Float));
        }

        return values;
    }

    /// <summary>A plain texture's RGBA bytes, row 0 first.</summary>
    public static byte[] Pixels(Texture2D texture) => texture.Pixels.ToArray();
}
