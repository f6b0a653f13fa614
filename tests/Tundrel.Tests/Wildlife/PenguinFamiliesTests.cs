/*
 * Builds the penguin families of each of four lakes in an otherwise bare run and steps the physics
 * 30,000 times, stopping every 50 steps to check all positions. Adults are held to the rectangle
 * of their own navigation pointer, chicks to their mother's reach and to the ice between the plots
 * and the shore. A last check makes sure that the bounds were not kept merely by standing still.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Wildlife;

/// <summary>The families as the lakes place them, walking for game hours.</summary>
public class PenguinFamiliesTests
{
    /// <summary>
    /// Half the side of the square of plots around the origin. Chicks must stay a unit clear of it,
    /// so the larger of |X| and |Z| has to exceed 16: (17, 3) passes, (10, -12) does not.
    /// </summary>
    private const float PlotsHalfSize = 15f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Families_keep_to_their_strip_of_ice_and_chicks_to_their_mothers(int lake)
    {
        using var run = new TestRun(PenguinBrains.Register);
        PenguinFamilies.Build(lake);
        var roots = Scenes.ActiveScene.Roots;
        var adults = roots.Select(o => o.GetComponent<Penguin>()).OfType<Penguin>().ToList();
        var chicks = roots.Select(o => o.GetComponent<MiniPenguin>()).OfType<MiniPenguin>().ToList();
        // Two adults to a family, and one or two chicks.
        Assert.Equal(PenguinFamilies.Families * 2, adults.Count);
        Assert.InRange(chicks.Count, PenguinFamilies.Families, PenguinFamilies.Families * 2);

        var start = adults.Select(a => a.Transform.Position).ToArray();
        for (var tick = 0; tick < 30_000; tick += 50)
        {
            run.FixedSteps(50);
            foreach (var adult in adults)
            {
                var area = adult.navigationPointer!;
                var d = adult.Transform.Position - area.Transform.Position;
                // The size is the full width and depth, so half of it bounds the offset each way;
                // the 1e-3 allows for rounding. Height gets no such slack and must match exactly.
                Assert.True(MathF.Abs(d.X) <= area.size.X / 2f + 1e-3f && MathF.Abs(d.Z) <= area.size.Y / 2f + 1e-3f && d.Y == 0f,
                    $"lake {lake}: an adult left its area by {d}");
            }

            foreach (var chick in chicks)
            {
                var p = chick.Transform.Position;
                var fromMother = Vector3.Distance(p, chick.mom!.Transform.Position);
                Assert.True(fromMother < PenguinFamilies.ChickReach + 0.05f, $"lake {lake}: a chick strayed {fromMother} from its mother");
                Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) > PlotsHalfSize + 1f, $"lake {lake}: a chick on the plots at {p}");
                Assert.True(new Vector2(p.X, p.Z).Length() < LakeShape.MinRadius, $"lake {lake}: a chick on the shore at {p}");
            }
        }

        // The largest distance between first and last position is taken, so one adult that has
        // moved on is enough. The index pairs each adult with its own start.
        var walked = adults.Select((a, i) => Vector3.Distance(a.Transform.Position, start[i])).Max();
        Assert.True(walked > 0.5f, "they do wander");
    }
}
