using System.Numerics;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Where the soft round shadows go: a disc a little wider than each object that casts one, pushed a
/// little down-light, growing fainter and wider as the object rises above the ground.
/// </summary>
internal static class BlobShadows
{
    private const float ShadowLift = 0.02f;

    /// <summary>Fills <paramref name="blobModels"/> with the shadows' model matrices, transposed as raylib wants them, and returns how many.</summary>
    public static int Collect(ref Matrix4x4[] blobModels)
    {
        var ground = Lighting.GroundHeight;
        var light = Lighting.LightDirection;
        var slant = light.Y < -0.2f ? new Vector2(light.X, light.Z) / -light.Y * 0.15f : Vector2.Zero;
        var renderers = RenderRegistry.Renderers;
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastsBlobShadow || !renderer.Visible || !renderer.GetWorldBounds(out var min, out var max))
            {
                continue;
            }

            var radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.75f;
            var height = MathF.Max(min.Y - ground, 0f);
            var fade = 1f - MathUtil.Clamp01(height / (radius * 4f + 0.5f));
            if (fade <= 0f || radius <= 0f)
            {
                continue;
            }

            var diameter = radius * 2f * (1.3f - 0.3f * fade);
            var centreHeight = (min.Y + max.Y) * 0.5f - ground;
            var model = Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(
                (min.X + max.X) * 0.5f + slant.X * centreHeight, ground + ShadowLift, (min.Z + max.Z) * 0.5f + slant.Y * centreHeight);
            model.M14 = fade; // read and cleared by the shader
            if (count == blobModels.Length)
            {
                Array.Resize(ref blobModels, count * 2);
            }

            blobModels[count++] = Matrix4x4.Transpose(model); // raylib's matrices are transposed
        }

        return count;
    }
}
