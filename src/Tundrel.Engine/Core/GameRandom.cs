using System.Numerics;

namespace Tundrel.Engine;

/// <summary>The shared random generator of the current run; seed it for repeatable runs.</summary>
public static class GameRandom
{
    private static Random R => Runtime.Current.Random;

    public static void Seed(int seed) => Runtime.Current.Random = new Random(seed);

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : R.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)(R.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    public static float Value => Range(0f, 1f);

    public static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
