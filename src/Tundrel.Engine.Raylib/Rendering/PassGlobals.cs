using System.Numerics;

namespace Tundrel.Engine.Raylib;

/// <summary>The uniforms every shader gets for one pass: light, fog, camera and time.</summary>
internal struct PassGlobals
{
    public Vector3 Ambient;
    public Vector3 AmbientGround;
    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public Vector3 CameraPosition;
    public float Time;
}
