using System.Numerics;
using Tundrel.Engine;

/// <summary>Random offsets along the ground for icons that hop on the ice.</summary>
internal static class FlightRandom
{
    /// <summary>(a, 0, b) with a and b uniform between the bounds, a drawn first.</summary>
    public static Vector3 Horizontal(float rangeMin, float rangeMax)
    {
        var a = GameRandom.Range(rangeMin, rangeMax);
        var b = GameRandom.Range(rangeMin, rangeMax);
        return new Vector3(a, 0f, b);
    }
}
