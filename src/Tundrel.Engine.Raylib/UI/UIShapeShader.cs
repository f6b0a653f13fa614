using System.Numerics;
using Raylib_cs;

namespace Tundrel.Engine.Raylib;

// Raylib's types of these names, not the engine's.
using Color = Raylib_cs.Color;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// Draws rounded rectangles, circles and rings as one quad each, shaped in the fragment shader by
/// a signed distance, so edges are smooth at any size without multisampling.
/// </summary>
internal sealed class UIShapeShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragPixel;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPixel = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragPixel;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 shapeBox;    // centre, half size (pixels)
        uniform vec2 shapeEdge;   // corner radius, ring width (0: filled)
        out vec4 finalColor;
        void main()
        {
            vec2 q = abs(fragPixel - shapeBox.xy) - shapeBox.zw + shapeEdge.x;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - shapeEdge.x;
            if (shapeEdge.y > 0.0)
                d = abs(d + shapeEdge.y * 0.5) - shapeEdge.y * 0.5;
            // Smooth over one framebuffer pixel, whatever the window's pixel density.
            float coverage = clamp(0.5 - d / max(fwidth(d), 1e-4), 0.0, 1.0);
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = texel * fragColor * colDiffuse * vec4(1.0, 1.0, 1.0, coverage);
        }
        """;

    private readonly int boxLocation;
    private readonly int edgeLocation;

    public UIShapeShader()
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The UI shape shader did not compile.");
        }

        boxLocation = Raylib_cs.Raylib.GetShaderLocation(Shader, "shapeBox");
        edgeLocation = Raylib_cs.Raylib.GetShaderLocation(Shader, "shapeEdge");
    }

    public Shader Shader { get; }

    /// <summary>Sets the shape of the next quad; the caller has flushed the quads drawn with the last one.</summary>
    public void SetShape(Vector2 center, Vector2 halfSize, float cornerRadius, float ringWidth)
    {
        Raylib_cs.Raylib.SetShaderValue(Shader, boxLocation, new Vector4(center, halfSize.X, halfSize.Y), ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(Shader, edgeLocation, new Vector2(cornerRadius, ringWidth), ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
