using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The snow lying on a bought plot, over its ice. The mesh is a grid laid out by its texture
/// coordinates whose heights are the snow's lumps; the vertex stage lifts it into snow where
/// <c>_MaskTexture</c> is clear and lays it down as polished ice where the mask is painted, with a
/// little bank of pushed snow along the edge of the swept path. At the field's border the snow meets
/// the plot's rim.
/// </summary>
internal static class SnowFieldLook
{
    /// <summary>
    /// <c>_Color</c> the snow, <c>_ShadeColor</c> its shaded slopes, <c>_IceColor</c> and <c>_DeepColor</c>
    /// the swept ice; <c>_Depth</c> the snow's height, <c>_EdgeHeight</c> its height at the border,
    /// <c>_FieldSize</c> the side of the square field in metres, <c>_Cells</c> the grid's cells along a side.
    /// </summary>
    public static Shader Shader { get; } = new("Tundrel/Snow Field", """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform sampler2D _MaskTexture;
        uniform float _Depth;
        uniform float _EdgeHeight;
        uniform float _FieldSize;
        uniform float _Cells;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out float fragSwept;

        // Snow over the ice at a point: lumpy where the mask is clear, none where it is painted, a
        // low bank along the path's edge, and down to the rim at the field's border.
        float fieldHeight(float swept, float lump, vec2 uv)
        {
            float snow = 1.0 - smoothstep(0.12, 0.62, swept);
            float bank = smoothstep(0.02, 0.2, swept) * snow;
            float height = snow * (_Depth + lump) + bank * _Depth * 0.45;
            vec2 edge = min(uv, 1.0 - uv) * _FieldSize;
            return mix(min(height, _EdgeHeight), height, smoothstep(0.0, 0.3, min(edge.x, edge.y)));
        }

        void main()
        {
            // The mask's edge is much sharper than the grid. Spread over a cell each way, with the normal taken
            // from the same spread, the snow slopes into the path instead of breaking into steps.
            vec2 cell = vec2(1.0 / _Cells);
            vec2 uv = vertexTexCoord;
            float a = textureLod(_MaskTexture, uv - cell, 0.0).a;
            float b = textureLod(_MaskTexture, uv + vec2(cell.x, -cell.y), 0.0).a;
            float c = textureLod(_MaskTexture, uv + vec2(-cell.x, cell.y), 0.0).a;
            float d = textureLod(_MaskTexture, uv + cell, 0.0).a;
            float swept = (a + b + c + d + 4.0 * textureLod(_MaskTexture, uv, 0.0).a) * 0.125;
            float gu = (b + d - a - c) * 0.25;
            float gv = (c + d - a - b) * 0.25;
            // The mesh carries the lumps: their height in y, their slope in the normal.
            float lump = vertexPosition.y;
            float pitch = _FieldSize / _Cells;
            vec2 rise = -vertexNormal.xz / vertexNormal.y * pitch;
            float height = fieldHeight(swept, lump, uv);
            float dx = fieldHeight(swept + gu, lump + rise.x, uv + vec2(cell.x, 0.0))
                - fieldHeight(swept - gu, lump - rise.x, uv - vec2(cell.x, 0.0));
            float dz = fieldHeight(swept + gv, lump + rise.y, uv + vec2(0.0, cell.y))
                - fieldHeight(swept - gv, lump - rise.y, uv - vec2(0.0, cell.y));
            vec3 lifted = vec3(vertexPosition.x, height, vertexPosition.z);
            fragWorldPos = (matModel * vec4(lifted, 1.0)).xyz;
            fragNormal = normalize(mat3(matModel) * vec3(-dx / (2.0 * pitch), 1.0, -dz / (2.0 * pitch)));
            fragSwept = swept;
            gl_Position = mvp * vec4(lifted, 1.0);
        }
        """, "#version 330\n" + ShaderChunks.Lighting + Surface + """
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in float fragSwept;
        out vec4 finalColor;
        void main()
        {
            finalColor = snowFieldColor(normalize(fragNormal), fragSwept, fragWorldPos);
        }
        """);

    /// <summary>
    /// A field whose mask is the same all over, drawn without reading it: lumpy snow with <c>_Swept</c> 0,
    /// on a thinned grid already lifted into the snow whose lumps' normals come from <c>_LumpNormals</c>
    /// (one texel per vertex of a grid of <c>_LumpCells</c> cells), or a flat square of ice with
    /// <c>_Swept</c> 1 and no lumps. It shares the standard vertex stage, so fields alike go out in one
    /// instanced draw.
    /// </summary>
    public static Shader Still { get; } = new("Tundrel/Snow Field Still", ShaderChunks.StandardVertex,
        "#version 330\n" + ShaderChunks.Lighting + Surface + """
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform float _Swept;
        uniform sampler2D _LumpNormals;
        uniform float _LumpCells;
        out vec4 finalColor;

        // The lumps' normal, held in the field's own axes (u along x, v along z), turned into the world
        // by the directions in which u and v grow on screen.
        vec3 lumpNormal(vec3 up)
        {
            vec3 dp1 = dFdx(fragWorldPos);
            vec3 dp2 = dFdy(fragWorldPos);
            vec2 duv1 = dFdx(fragTexCoord);
            vec2 duv2 = dFdy(fragTexCoord);
            float turn = sign(duv1.x * duv2.y - duv1.y * duv2.x);
            vec3 u = normalize((dp1 * duv2.y - dp2 * duv1.y) * turn);
            vec3 v = normalize((dp2 * duv1.x - dp1 * duv2.x) * turn);
            u = normalize(u - up * dot(u, up));
            v = normalize(v - up * dot(v, up));
            vec3 lump = texture(_LumpNormals, (fragTexCoord * _LumpCells + 0.5) / (_LumpCells + 1.0)).xyz * 2.0 - 1.0;
            return normalize(u * lump.x + up * lump.y + v * lump.z);
        }

        void main()
        {
            vec3 up = normalize(fragNormal);
            vec3 n = _LumpCells > 0.5 ? lumpNormal(up) : up;
            finalColor = snowFieldColor(n, _Swept, fragWorldPos);
        }
        """);

    /// <summary>Shared by every field; each field's renderer draws its own instance, holding its own mask.</summary>
    public static Material Material { get; } = Make(Shader, "Snow field");

    /// <summary>Every field whose mask is painted all over: polished ice.</summary>
    public static Material Swept { get; } = MakeSwept();

    /// <summary>Fields whose mask is clear all over, on one grid of lumps: lumpy snow, its lumps' normals in <paramref name="lumps"/>.</summary>
    public static Material Snowy(Texture2D lumps, int cells)
    {
        var m = Make(Still, "Snow field, snowy");
        m.SetTexture("_LumpNormals", lumps);
        m.SetFloat("_LumpCells", cells);
        return m;
    }

    // The colour of the field's surface: snow, the packed wall of the path, polished ice with its sheen.
    private const string Surface = """

        uniform vec4 _Color;
        uniform vec4 _ShadeColor;
        uniform vec4 _IceColor;
        uniform vec4 _DeepColor;
        vec4 snowFieldColor(vec3 n, float swept, vec3 worldPos)
        {
            float ice = smoothstep(0.56, 0.7, swept);
            float facing = clamp(dot(n, -_LightDirection), 0.0, 1.0);
            vec3 snow = mix(_ShadeColor.rgb, _Color.rgb, smoothstep(0.4, 0.95, facing));
            // The cut wall of the path reads a little blue, as packed snow does.
            snow = mix(snow, _ShadeColor.rgb, smoothstep(0.15, 0.55, swept) * 0.5);
            float streak = smoothstep(0.3, 0.9, fract((worldPos.x + worldPos.z * 0.6) * 0.35));
            vec3 polished = mix(_DeepColor.rgb, _IceColor.rgb, streak * 0.45);
            vec3 albedo = mix(snow, polished, ice);
            vec3 lit = tundrelLighting(albedo, n, worldPos);
            vec3 toEye = normalize(_CameraPosition - worldPos);
            float sheen = pow(max(dot(n, normalize(toEye - _LightDirection)), 0.0), 32.0);
            lit += _LightColor * sheen * 0.45 * ice;
            return vec4(tundrelFog(lit, worldPos), 1.0);
        }

        """;

    private static Material MakeSwept()
    {
        var m = Make(Still, "Snow field, swept");
        m.SetFloat("_Swept", 1f);
        return m;
    }

    private static Material Make(Shader shader, string name)
    {
        var m = new Material(shader) { Name = name, Color = Color.FromHex("#EAF1F9") };
        m.SetColor("_ShadeColor", Color.FromHex("#A9C0E0"));
        m.SetColor("_IceColor", Color.FromHex("#D5EEF9"));
        m.SetColor("_DeepColor", Color.FromHex("#7FB9DD"));
        return m;
    }
}
