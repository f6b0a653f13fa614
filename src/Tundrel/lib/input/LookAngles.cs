using System.Numerics;
using Tundrel.Engine;

/// <summary>Yaw and pitch in degrees of a view direction, as <see cref="MathUtil.Euler(float, float, float)"/> builds them (no roll).</summary>
internal static class LookAngles
{
    public static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;

    public static float Pitch(Vector3 forward) => MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
}
