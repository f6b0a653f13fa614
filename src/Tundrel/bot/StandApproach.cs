using System.Numerics;
using VantorGames.Tundrel.View;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The way into a stand's floor: straight from its front or its sides; from behind, where the
/// counter stands, first out to the side and then along it, as a person walks round a stall.
/// </summary>
public static class StandApproach
{
    /// <summary>How far past the floor's side he walks round the counter: wider than any counter, with his body.</summary>
    private const float CLEAR = 1.5f;

    /// <summary>The step out to the side goes this much further, so that arriving near it he is clear.</summary>
    private const float PAST = 0.4f;

    /// <summary>Where to head now from <paramref name="at"/> to reach the middle of the stand's floor.</summary>
    public static Vector3 Next(Vector3 at, StandView stand)
    {
        var facing = stand.Facing;
        var right = new Vector3(-facing.Z, 0f, facing.X);
        var offset = at - stand.Centre;
        var ahead = Vector3.Dot(offset, facing);
        var side = Vector3.Dot(offset, right);
        var halfWidth = stand.Size.X * 0.5f;
        if (ahead >= -stand.Size.Y * 0.5f)
        {
            return stand.Centre;
        }

        if (MathF.Abs(side) >= halfWidth + CLEAR)
        {
            return stand.Centre + right * side; // beside the counter: along it to level with the floor
        }

        var outward = side >= 0f ? 1f : -1f;
        return stand.Centre + right * (outward * (halfWidth + CLEAR + PAST)) + facing * ahead;
    }
}
