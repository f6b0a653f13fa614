using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>The light of a lake's hour: where the sun (or moon) stands, its colour, the ambient, the fog and the sky behind it.</summary>
internal sealed record LakeLight(
    Vector3 Direction,
    string Colour,
    float Intensity,
    string SkyAmbient,
    string GroundAmbient,
    string Fog,
    float FogStart,
    float FogEnd,
    Color Shadow,
    string Sky)
{
    /// <summary>The lake's sun, in its scene: it lights the lake while the lake is loaded.</summary>
    public SunLight Build(Transform parent)
    {
        var obj = new SceneObject("Lake Sun");
        obj.SetActive(false); // all values in before it applies them
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.Rotation = MathUtil.LookRotation(Direction);
        var sun = obj.AddComponent<SunLight>();
        sun.color = Color.FromHex(Colour);
        sun.intensity = Intensity;
        sun.skyAmbient = Color.FromHex(SkyAmbient);
        sun.groundAmbient = Color.FromHex(GroundAmbient);
        sun.fogColor = Color.FromHex(Fog);
        sun.fogStart = FogStart;
        sun.fogEnd = FogEnd;
        sun.shadowColor = Shadow;
        sun.skyColor = Color.FromHex(Sky);
        obj.SetActive(true);
        return sun;
    }
}
