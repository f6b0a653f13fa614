using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The paint manager's two passes, drawn in a paintable's texture space.</summary>
internal static class PaintShaders
{
    /// <summary>
    /// Draws the mesh laid out by its texture coordinates. With <c>_PrepareUV</c> 1 it marks the texels
    /// the layout covers; with 0 it moves the previous mask (<c>_MainTex</c>) towards <c>_PainterColor</c>
    /// around <c>_PainterPosition</c>. The brush is at half weight at <c>_Radius</c>; <c>_Hardness</c> 1 cuts
    /// it off there, 0 fades it from the centre out to twice the radius; <c>_Strength</c> scales it.
    /// </summary>
    public static Shader Paint { get; } = new("Tundrel/Paint", """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 matModel;
        out vec3 worldPos;
        out vec2 uv;
        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            uv = vertexTexCoord;
            gl_Position = vec4(vertexTexCoord * 2.0 - 1.0, 0.0, 1.0);
        }
        """, """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform float _PrepareUV;
        uniform vec4 _PainterPosition;
        uniform vec4 _PainterColor;
        uniform float _Radius;
        uniform float _Hardness;
        uniform float _Strength;
        out vec4 finalColor;
        void main()
        {
            if (_PrepareUV > 0.5)
            {
                finalColor = vec4(1.0);
                return;
            }

            float soft = _Radius * (1.0 - clamp(_Hardness, 0.0, 1.0));
            float d = distance(worldPos, _PainterPosition.xyz);
            float weight = clamp(_Strength, 0.0, 1.0) * (1.0 - smoothstep(_Radius - soft, _Radius + soft + 1e-4, d));
            vec4 previous = texture(_MainTex, uv);
            vec4 delta = _PainterColor - previous;
            vec4 move = delta * weight;
            // Eight-bit texels would round a weak stroke's step away and stall short of the colour,
            // so a stroke that reaches a texel moves it by at least one level.
            vec4 least = sign(delta) * min(abs(delta), vec4(1.0 / 255.0));
            move = weight > 0.02 ? mix(least, move, greaterThan(abs(move), abs(least))) : move;
            finalColor = clamp(previous + move, 0.0, 1.0);
        }
        """);

    /// <summary>
    /// Copies the mask where the texture layout covers it and pushes it <c>_OffsetUV</c> texels out past
    /// the layout's edges, so filtering at the seams never reads the unpainted background.
    /// </summary>
    public static Shader ExtendIslands { get; } = new("Tundrel/Extend Islands", ShaderChunks.StandardVertex, """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform sampler2D _UVIslands;
        uniform float _OffsetUV;
        out vec4 finalColor;
        const vec2 around[8] = vec2[8](
            vec2(-1.0, 0.0), vec2(1.0, 0.0), vec2(0.0, -1.0), vec2(0.0, 1.0),
            vec2(-1.0, -1.0), vec2(1.0, -1.0), vec2(-1.0, 1.0), vec2(1.0, 1.0));
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord);
            if (texture(_UVIslands, fragTexCoord).r > 0.5)
            {
                return;
            }

            vec2 texel = _OffsetUV / vec2(textureSize(_MainTex, 0));
            for (int i = 0; i < 8; i++)
            {
                vec2 at = fragTexCoord + around[i] * texel;
                if (texture(_UVIslands, at).r > 0.5)
                {
                    finalColor = texture(_MainTex, at);
                    return;
                }
            }
        }
        """);
}
