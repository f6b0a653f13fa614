using System.Numerics;
using Raylib_cs;

namespace Tundrel.Engine.Raylib;

// Raylib's types of these names, not the engine's.
using Color = Raylib_cs.Color;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// Draws rounded rectangles, circles and rings as one quad each, shaped in the fragment shader by
/// a signed distance, so edges are smooth at any size without multisampling. Each quad carries its
/// own shape in its vertices, so any number of them go out in one batch per texture. rlgl keeps
/// normals at unit length, so a shape (half width, half height, corner radius; for a ring: radius,
/// radius, minus the ring width) goes as its direction in the normal and its length in the vertex's
/// z, which is otherwise unused in 2D; a negative z marks a picture, which has no margin round it.
/// </summary>
internal sealed class UIShapeShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragLocal;       // pixels from the shape's centre
        flat out vec4 fragShape;  // half size (pixels), corner radius, ring width (0: filled)
        void main()
        {
            vec3 shape = vertexNormal * abs(vertexPosition.z);
            bool ring = shape.z < 0.0;
            float margin = vertexPosition.z < 0.0 ? 0.0 : 1.0;
            fragShape = vec4(shape.xy, ring ? shape.x : shape.z, ring ? -shape.z : 0.0);
            // Texture coordinates run 0 to 1 over the quad (upside down for some pictures, which the
            // symmetric shapes do not mind), so they place the point within it.
            fragLocal = (vertexTexCoord - 0.5) * 2.0 * (shape.xy + margin);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragLocal;
        flat in vec4 fragShape;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec2 q = abs(fragLocal) - fragShape.xy + fragShape.z;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - fragShape.z;
            if (fragShape.w > 0.0)
                d = abs(d + fragShape.w * 0.5) - fragShape.w * 0.5;
            // Smooth over one framebuffer pixel, whatever the window's pixel density.
            float coverage = clamp(0.5 - d / max(fwidth(d), 1e-4), 0.0, 1.0);
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = texel * fragColor * colDiffuse * vec4(1.0, 1.0, 1.0, coverage);
        }
        """;

    private const int Quads = 7; // rlgl's RL_QUADS

    public UIShapeShader()
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The UI shape shader did not compile.");
        }
    }

    public Shader Shader { get; }

    /// <summary>
    /// A filled rounded rectangle of <paramref name="halfSize"/> in <paramref name="quad"/>, which is a pixel
    /// wider all round for the smoothed edge; or a ring when <paramref name="ringWidth"/> is above 0 (then round).
    /// </summary>
    public static void Shape(Rectangle quad, Vector2 halfSize, float cornerRadius, float ringWidth, Color color)
    {
        var shape = ringWidth > 0f ? new Vector3(halfSize.X, halfSize.X, -ringWidth) : new Vector3(halfSize, cornerRadius);
        Quad(Rlgl.GetTextureIdDefault(), quad, shape, shape.Length(), color, 0f, 1f);
    }

    /// <summary>A picture over the rounded rectangle <paramref name="quad"/>; <paramref name="vTop"/> and <paramref name="vBottom"/> give its texel rows.</summary>
    public static void Picture(uint texture, Rectangle quad, float cornerRadius, float vTop, float vBottom, Color color)
    {
        var shape = new Vector3(quad.Width * 0.5f, quad.Height * 0.5f, cornerRadius);
        Quad(texture, quad, shape, -shape.Length(), color, vTop, vBottom);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);

    private static void Quad(uint texture, Rectangle quad, Vector3 shape, float z, Color color, float vTop, float vBottom)
    {
        var right = quad.X + quad.Width;
        var bottom = quad.Y + quad.Height;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(shape.X, shape.Y, shape.Z);
        Rlgl.TexCoord2f(0f, vTop);
        Rlgl.Vertex3f(quad.X, quad.Y, z);
        Rlgl.TexCoord2f(0f, vBottom);
        Rlgl.Vertex3f(quad.X, bottom, z);
        Rlgl.TexCoord2f(1f, vBottom);
        Rlgl.Vertex3f(right, bottom, z);
        Rlgl.TexCoord2f(1f, vTop);
        Rlgl.Vertex3f(right, quad.Y, z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
