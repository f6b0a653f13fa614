namespace Tundrel.Engine.Raylib;

/// <summary>The device's own shaders: the plain copy behind blits, the soft blob shadow, and the instanced vertex stage.</summary>
internal static class DeviceShaders
{
    /// <summary>
    /// <see cref="ShaderChunks.StandardVertex"/> for instanced draws: the model matrix comes per instance
    /// and <c>mvp</c> holds only view and projection. It feeds the fragment stage the same values.
    /// </summary>
    public const string InstancedStandardVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            // The cofactor matrix is the inverse transpose times the determinant: far cheaper per
            // vertex than inverse(), and the determinant's sign keeps mirrored objects' normals right.
            vec3 x = instanceTransform[0].xyz;
            vec3 y = instanceTransform[1].xyz;
            vec3 z = instanceTransform[2].xyz;
            mat3 cofactor = mat3(cross(y, z), cross(z, x), cross(x, y));
            fragNormal = normalize(cofactor * vertexNormal) * sign(dot(x, cross(y, z)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """;

    public static Shader Copy { get; } = new("Tundrel/Copy", ShaderChunks.StandardVertex, """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord);
        }
        """);

    /// <summary>
    /// Soft blob shadows, a round falloff over a unit quad fading into the fog, all in one instanced
    /// draw: each instance's fade (how high its
    /// object floats) rides in the unused corner of its model matrix, row 1 column 4, which is zeroed
    /// before use; <c>_Color</c> is the shadow tint.
    /// </summary>
    public static Shader BlobShadow { get; } = new("Tundrel/BlobShadow", """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        flat out float fragFade;
        void main()
        {
            mat4 model = instanceTransform;
            fragFade = model[0].w;
            model[0].w = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """, "#version 330\n" + ShaderChunks.Lighting + """

        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        flat in float fragFade;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragTexCoord * 2.0 - 1.0);
            float falloff = 1.0 - smoothstep(0.2, 1.0, r);
            float d = distance(fragWorldPos, _CameraPosition);
            float fog = clamp((d - _FogRange.x) / max(_FogRange.y - _FogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(_Color.rgb, _Color.a * fragFade * falloff * falloff * (1.0 - fog));
        }
        """);
}
