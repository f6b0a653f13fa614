/*
 * Builds the ice and snow shaders, joining each fragment source in a fixed order: version line,
 * lighting chunk, noise functions, then its own main. GLSL needs the version ahead of other code
 * and a function declared before it is called, so that order must hold. Each main blends its
 * material colours by noise taken from the fragment's world position, then passes the result
 * through tundrelLighting and, last, tundrelFog; ice adds its sheen between the two. LookPalette
 * and LakeLook set _DeepColor, _CrackColor and _ShadeColor by these exact names, so a rename here
 * must be made there too.
 */
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The lake's own surfaces, lit like everything else: clear ice clouded with frost and cut by
/// thin cracks, and soft snow. Both are patterned in world space, so tiles and banks line up.
/// </summary>
internal static class LakeShaders
{
    /// <summary>
    /// lakeFbm weighs its octaves 0.5, 0.25 and 0.125, so it reaches at most 0.875, and the
    /// smoothstep limits in both mains work on that range. lakeCells keeps the two smallest squared
    /// distances among the 3 by 3 cells around p: given 0.25 and then 0.04, it ends with d1 = 0.04
    /// and d2 = 0.25 and returns 0.5 - 0.2 = 0.3. Midway between the two nearest points it returns
    /// 0, where a crack is strongest. Both start at 8 because each offset component stays under 2,
    /// keeping the squared length below that. The blank first and last lines keep the joined
    /// sources on separate lines.
    /// </summary>
    private const string Noise = """

        // Hashes without sin: cheaper, and steady on any GPU's precision.
        float lakeHash(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        vec2 lakeHash2(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * vec3(0.1031, 0.1030, 0.0973));
            q += dot(q, q.yzx + 33.33);
            return fract((q.xx + q.yz) * q.zy);
        }
        float lakeNoise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(lakeHash(i), lakeHash(i + vec2(1.0, 0.0)), u.x),
                       mix(lakeHash(i + vec2(0.0, 1.0)), lakeHash(i + vec2(1.0, 1.0)), u.x), u.y);
        }
        float lakeFbm(vec2 p)
        {
            float v = 0.0;
            float a = 0.5;
            for (int i = 0; i < 3; i++) { v += a * lakeNoise(p); p = p * 2.03 + vec2(17.0, 9.0); a *= 0.5; }
            return v;
        }
        // Distance to the nearest border between cells of scattered points: the crack pattern.
        float lakeCells(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            float d1 = 8.0;
            float d2 = 8.0;
            for (int y = -1; y <= 1; y++)
            {
                for (int x = -1; x <= 1; x++)
                {
                    vec2 g = vec2(float(x), float(y));
                    vec2 r = g + lakeHash2(i + g) - f;
                    float d = dot(r, r);
                    if (d < d1) { d2 = d1; d1 = d; } else if (d < d2) { d2 = d; }
                }
            }
            return sqrt(d2) - sqrt(d1);
        }

        """;

    /// <summary><c>_Color</c> frosted ice, <c>_DeepColor</c> clear ice, <c>_CrackColor</c> the cracks.</summary>
    public static Shader Ice { get; } = new("Tundrel/Lake Ice", ShaderChunks.StandardVertex,
        "#version 330\n" + ShaderChunks.Lighting + Noise + """
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        uniform vec4 _Color;
        uniform vec4 _DeepColor;
        uniform vec4 _CrackColor;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragWorldPos.xz;
            float frost = smoothstep(0.32, 0.68, lakeFbm(p * 0.06));
            float streaks = smoothstep(0.45, 0.8, lakeFbm(vec2(p.x * 0.04 + p.y * 0.03, p.y * 0.3 - p.x * 0.05)));
            vec3 albedo = mix(_DeepColor.rgb, _Color.rgb, clamp(frost * 0.75 + streaks * 0.3, 0.0, 1.0));
            vec2 bend = vec2(lakeNoise(p * 0.2), lakeNoise(p * 0.2 + 5.0)) * 1.1 + vec2(lakeNoise(p * 1.1 + 9.0), lakeNoise(p * 1.1 + 2.0)) * 0.16;
            float edge = lakeCells(p * 0.07 + bend);
            float crack = 1.0 - smoothstep(0.0, fwidth(edge) * 0.9 + 0.004, edge);
            albedo = mix(albedo, _CrackColor.rgb, crack * 0.32);
            vec3 n = normalize(fragNormal);
            vec3 lit = tundrelLighting(albedo, n, fragWorldPos);
            vec3 toEye = normalize(_CameraPosition - fragWorldPos);
            float sheen = pow(max(dot(n, normalize(toEye - _LightDirection)), 0.0), 24.0);
            lit += _LightColor * sheen * 0.35;
            finalColor = vec4(tundrelFog(lit, fragWorldPos), 1.0);
        }
        """);

    /// <summary><c>_Color</c> the snow, <c>_ShadeColor</c> the blue of its hollows.</summary>
    public static Shader Snow { get; } = new("Tundrel/Snow", ShaderChunks.StandardVertex,
        "#version 330\n" + ShaderChunks.Lighting + Noise + """
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        uniform vec4 _Color;
        uniform vec4 _ShadeColor;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragWorldPos.xz;
            float drift = lakeFbm(p * 0.18 + fragWorldPos.y);
            vec3 n = normalize(fragNormal);
            // Facets turned from the sun go blue, as snow does, which keeps the banks readable.
            float facing = clamp(dot(n, -_LightDirection), 0.0, 1.0);
            float bright = smoothstep(0.3, 0.95, facing) * 0.8 + smoothstep(0.2, 0.8, drift) * 0.2;
            vec3 albedo = mix(_ShadeColor.rgb, _Color.rgb, bright);
            vec3 lit = tundrelLighting(albedo, n, fragWorldPos);
            finalColor = vec4(tundrelFog(lit, fragWorldPos), 1.0);
        }
        """);
}
