namespace Tundrel.Engine;

/// <summary>
/// GLSL pieces for game shaders that should sit in the same light as the rest of the scene:
/// the standard vertex stage and the lighting and fog functions behind <see cref="Shader.Lit"/>.
/// </summary>
public static class ShaderChunks
{
    /// <summary>Vertex stage: world position, world normal and texture coordinates for the fragment stage.</summary>
    public const string StandardVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragWorldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Uniforms the renderer fills from <see cref="Lighting"/> and the camera, and two functions:
    /// <c>tundrelLighting(albedo, normal, worldPos)</c> and <c>tundrelFog(color, worldPos)</c>.
    /// Paste after the <c>#version</c> line of a fragment shader.
    /// </summary>
    public const string Lighting = """
        uniform vec3 _AmbientColor;
        uniform vec3 _AmbientGroundColor;
        uniform vec3 _LightDirection;
        uniform vec3 _LightColor;
        uniform vec3 _FogColor;
        uniform vec2 _FogRange;
        uniform vec3 _CameraPosition;
        uniform float _Time;

        vec3 tundrelLighting(vec3 albedo, vec3 normal, vec3 worldPos)
        {
            vec3 n = normalize(normal);
            // Wrapped diffuse keeps the shape readable on the side away from the sun.
            float sun = clamp((dot(n, -_LightDirection) + 0.5) / 1.5, 0.0, 1.0);
            vec3 ambient = mix(_AmbientGroundColor, _AmbientColor, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(_CameraPosition - worldPos);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.18;
            return albedo * (ambient + _LightColor * sun) + _AmbientColor * rim;
        }

        vec3 tundrelFog(vec3 color, vec3 worldPos)
        {
            float d = distance(worldPos, _CameraPosition);
            float f = clamp((d - _FogRange.x) / max(_FogRange.y - _FogRange.x, 0.001), 0.0, 1.0);
            return mix(color, _FogColor, f * f * (3.0 - 2.0 * f));
        }
        """;

    /// <summary>Fragment stage of <see cref="Shader.Lit"/>: <c>_Color</c> lit, plus <c>_Emission</c>, fogged.</summary>
    public const string LitFragment = "#version 330\n" + Lighting + """

        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform vec4 _Color;
        uniform vec4 _Emission;
        out vec4 finalColor;
        void main()
        {
            vec3 lit = tundrelLighting(_Color.rgb, fragNormal, fragWorldPos) + _Emission.rgb;
            finalColor = vec4(tundrelFog(lit, fragWorldPos), _Color.a);
        }
        """;
}
