namespace Tundrel.Engine.Raylib;

/// <summary>The device's own shaders: the plain copy behind blits and the soft blob shadow.</summary>
internal static class DeviceShaders
{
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

    /// <summary>A round falloff over a unit quad; fades out into the fog like everything else.</summary>
    public static Shader BlobShadow { get; } = new("Tundrel/BlobShadow", ShaderChunks.StandardVertex, "#version 330\n" + ShaderChunks.Lighting + """

        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragTexCoord * 2.0 - 1.0);
            float falloff = 1.0 - smoothstep(0.2, 1.0, r);
            float d = distance(fragWorldPos, _CameraPosition);
            float fog = clamp((d - _FogRange.x) / max(_FogRange.y - _FogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(_Color.rgb, _Color.a * falloff * falloff * (1.0 - fog));
        }
        """);
}
