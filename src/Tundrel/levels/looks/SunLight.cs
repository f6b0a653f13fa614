using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The lake's light: the sun shines along its object's forward, and while it is enabled it sets
/// the scene's ambient, fog and shadow tint, and the sky behind the main camera. Disabling it leaves the light as it was.
/// </summary>
public sealed class SunLight : Component
{
    public Color color = Color.FromHex("#FFE9C7");
    public float intensity = 0.6f;
    public Color skyAmbient = Color.FromHex("#8190B2");
    public Color groundAmbient = Color.FromHex("#737C9E");
    public Color fogColor = Color.FromHex("#DCE9F5");
    public float fogStart = 24f;
    public float fogEnd = 75f;
    public Color shadowColor = new(0.16f, 0.25f, 0.46f, 0.55f);
    public Color skyColor = Lighting.DefaultSkyColor;

    /// <summary>The persistent scene's sun, high behind the camera's left shoulder.</summary>
    public static SunLight Build()
    {
        var obj = new SceneObject("Sun");
        obj.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.45f, -0.8f, 0.4f));
        return obj.AddComponent<SunLight>();
    }

    protected override void OnEnable() => Apply();

    /// <summary>Puts these values into the scene's light now (call again after changing them).</summary>
    public void Apply()
    {
        Lighting.LightDirection = Transform.Forward;
        Lighting.LightColor = new Color(color.R * intensity, color.G * intensity, color.B * intensity);
        Lighting.AmbientColor = skyAmbient;
        Lighting.AmbientGroundColor = groundAmbient;
        Lighting.FogColor = fogColor;
        Lighting.FogStart = fogStart;
        Lighting.FogEnd = fogEnd;
        Lighting.BlobShadowColor = shadowColor;
        if (Camera.Main is { } camera)
        {
            camera.BackgroundColor = skyColor;
        }
    }
}
