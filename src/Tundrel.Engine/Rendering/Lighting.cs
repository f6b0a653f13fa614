using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// The scene's light for the current run: a sky-and-ground ambient, one sun, distance fog and
/// the tint of blob shadows. Every new run starts from the same bright winter afternoon.
/// </summary>
public static class Lighting
{
    private static Vector3 lightDirection;

    static Lighting()
    {
        Reset();
        RunReset.Register(Reset);
    }

    public static Color DefaultSkyColor => new(0.80f, 0.89f, 0.97f);

    /// <summary>Ambient light from above (surfaces facing up get all of it).</summary>
    public static Color AmbientColor { get; set; }

    /// <summary>Ambient light bounced from the ground (surfaces facing down get all of it).</summary>
    public static Color AmbientGroundColor { get; set; }

    /// <summary>The direction the sunlight travels, normalised on set.</summary>
    public static Vector3 LightDirection
    {
        get => lightDirection;
        set => lightDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public static Color LightColor { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart { get; set; }

    /// <summary>Distance from the camera where everything has turned into <see cref="FogColor"/>.</summary>
    public static float FogEnd { get; set; }

    /// <summary>Colour of blob shadows; alpha is their strength at the centre.</summary>
    public static Color BlobShadowColor { get; set; }

    /// <summary>Height of the ground that blob shadows lie on.</summary>
    public static float GroundHeight { get; set; }

    private static void Reset()
    {
        AmbientColor = new Color(0.56f, 0.61f, 0.72f);
        AmbientGroundColor = new Color(0.50f, 0.53f, 0.62f);
        LightDirection = new Vector3(0.45f, -0.85f, 0.3f);
        LightColor = new Color(0.52f, 0.48f, 0.40f);
        FogColor = DefaultSkyColor;
        FogStart = 20f;
        FogEnd = 90f;
        BlobShadowColor = new Color(0.16f, 0.24f, 0.42f, 0.5f);
        GroundHeight = 0f;
    }
}
