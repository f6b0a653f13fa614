using System.Numerics;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The outline of a lake and the lie of the snow around it: a wobbly ring round the origin, wide
/// enough for the plots and the hut, with banks of varying height along the shore and low
/// hills further out, each lake after its look.
/// </summary>
internal sealed class LakeShape
{
    /// <summary>Top of the ice; a little under the plots, so their tiles never fight with it.</summary>
    public const float IceHeight = -0.02f;

    /// <summary>Nothing of the shore comes nearer the origin than this.</summary>
    public const float MinRadius = 24.5f;


    // Across the shore, outwards: metres from the waterline and height; banks scale the middle ones.
    private static readonly (float Out, float Height, bool Bank)[] Profile =
    [
        (-1.2f, -0.08f, false), (0.2f, 0.2f, true), (1.2f, 0.55f, true), (2.5f, 0.8f, true), (4f, 0.62f, true),
        (6f, 0.4f, true), (9f, 0.32f, false), (16f, 0.45f, false), (30f, 1.4f, false), (60f, 3.5f, false), (140f, 6f, false),
    ];

    private readonly float[] phases = new float[6];
    private readonly float meanRadius;
    private readonly float wobble;
    private readonly float farShoreInset;

    /// <summary>The shore of the lake scene with this number, 0 to 3.</summary>
    public LakeShape(int lake)
    {
        var look = LakeLook.Of(lake);
        meanRadius = look.MeanRadius;
        wobble = look.Wobble;
        farShoreInset = look.FarShoreInset;
        var random = new Random(lake * 7919 + 17);
        for (var i = 0; i < phases.Length; i++)
        {
            phases[i] = (float)random.NextDouble() * MathF.PI * 2f;
        }
    }

    public static int ProfileLength => Profile.Length;

    /// <summary>Distance of the waterline from the origin in the direction <paramref name="angle"/> (radians, from +X towards +Z).</summary>
    public float Radius(float angle)
    {
        var wave = wobble * (0.06f * MathF.Sin(2f * angle + phases[0]) + 0.05f * MathF.Sin(3f * angle + phases[1]) +
                             0.03f * MathF.Sin(5f * angle + phases[2]));
        // The far shore comes in close behind the hut, so the camera finds the woods there.
        var behindHut = MathF.Max(MathF.Sin(angle), 0f);
        return MathF.Max(meanRadius * (1f + wave) - farShoreInset * behindHut * behindHut, MinRadius);
    }

    /// <summary>How tall the banks stand in a direction, about 0.5 to 1.5.</summary>
    public float BankScale(float angle) =>
        1f + 0.3f * MathF.Sin(4f * angle + phases[3]) + 0.2f * MathF.Sin(7f * angle + phases[4]);

    /// <summary>A point of the ground: <paramref name="ring"/> indexes the profile across the shore.</summary>
    public Vector3 Ground(float angle, int ring)
    {
        var (outwards, height, bank) = Profile[ring];
        var r = Radius(angle) + outwards;
        var hills = ring >= Profile.Length - 3 ? 1f + 0.6f * MathF.Sin(3f * angle + phases[5]) : 1f;
        var y = bank ? height * BankScale(angle) : height * hills;
        return new Vector3(MathF.Cos(angle) * r, y, MathF.Sin(angle) * r);
    }

    /// <summary>The ground height at <paramref name="outwards"/> metres beyond the waterline.</summary>
    public float HeightBeyondShore(float angle, float outwards)
    {
        for (var i = 1; i < Profile.Length; i++)
        {
            if (outwards <= Profile[i].Out || i == Profile.Length - 1)
            {
                var a = Ground(angle, i - 1).Y;
                var b = Ground(angle, i).Y;
                var t = Math.Clamp((outwards - Profile[i - 1].Out) / (Profile[i].Out - Profile[i - 1].Out), 0f, 1f);
                return a + (b - a) * t;
            }
        }

        return 0f;
    }

    /// <summary>The point on the ground <paramref name="outwards"/> metres beyond the waterline.</summary>
    public Vector3 BeyondShore(float angle, float outwards)
    {
        var r = Radius(angle) + outwards;
        return new Vector3(MathF.Cos(angle) * r, HeightBeyondShore(angle, outwards), MathF.Sin(angle) * r);
    }
}
