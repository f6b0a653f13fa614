using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;

namespace Tundrel.Tests.Bot;

public class BotSteeringTests
{
    [Theory]
    [InlineData(0f, 5f, 0f, 1f, false)]      // far: full tilt, +Z is up the stick
    [InlineData(-3f, 0f, -1f, 0f, false)]
    [InlineData(0.25f, 0f, 0.5f, 0f, false)] // the last metre eases off with the square root, so the walk slows with the distance
    [InlineData(0.15f, 0f, 0f, 0f, true)]    // within the tolerance: stand
    public void Steering_tilts_towards_the_point_and_eases_off_at_it(float dx, float dz, float x, float y, bool arrived)
    {
        var from = new Vector3(2f, 0f, -1f);
        // The target lies 7 units higher, yet the expected tilts follow from X and Z alone, so
        // height must not count. In the third row the distance is 0.25 and the tilt its root, 0.5.
        var stick = Steering.Toward(from, from + new Vector3(dx, 7f, dz), 0.2f, out var there);
        VectorAssert.Near(new Vector2(x, y), stick);
        Assert.Equal(arrived, there);
    }

    [Fact]
    public void A_sweep_pattern_passes_within_half_a_lane_of_every_point_of_its_square_from_the_nearest_corner()
    {
        var pattern = new SweepPattern();
        var centre = new Vector3(6f, 0f, -6f);
        pattern.Lay(centre, 2.5f, 2f, near: new Vector3(9f, 0f, -9f));

        var lanes = new List<(Vector3 From, Vector3 To)>();
        var first = pattern.Current;
        // Points come in pairs, a lane's start and its end, so each pass takes two and leaves out
        // the move between lanes.
        while (!pattern.Done)
        {
            var a = pattern.Current;
            pattern.Advance();
            lanes.Add((a, pattern.Current));
            pattern.Advance();
        }

        // The corner nearest to (9, -9) is the centre plus and minus the half side: 6 + 2.5 and -6
        // - 2.5.
        Assert.Equal(new Vector3(8.5f, 0f, -8.5f), first);
        Assert.Equal(4, lanes.Count);
        Assert.All(lanes, l => Assert.Equal(l.From.Z, l.To.Z));
        Assert.All(lanes.Zip(lanes.Skip(1)), pair => Assert.Equal(pair.First.To.X, pair.Second.From.X)); // each lane starts where the last ended
        Assert.All(lanes, l => Assert.Equal((8.5f, 3.5f), (MathF.Max(l.From.X, l.To.X), MathF.Min(l.From.X, l.To.X))));
        // Steps of 0.25 are exact in binary, so the loop reaches the far edge at 2.5 too.
        for (var z = -2.5f; z <= 2.5f; z += 0.25f)
        {
            var nearest = lanes.Min(l => MathF.Abs(centre.Z + z - l.From.Z));
            Assert.True(nearest <= 1f, $"z {z} is {nearest} from a lane");
        }
    }

    [Fact]
    public void Held_up_on_a_straight_walk_he_steps_aside_a_little_back_and_the_other_way_for_longer_when_held_up_again()
    {
        using var run = new TestRun();
        var sidestep = new Sidestep();
        var push = Vector2.UnitX;
        var at = Vector3.Zero;
        Vector2 Tick(Vector2 stick)
        {
            run.Step(1);
            return sidestep.Steer(stick, at);
        }

        // Game seconds the answer stays the same, to within a step.
        float For(Vector2 answer)
        {
            var since = Clock.Time;
            while (Tick(push) == answer && Clock.Time - since < 10f)
            {
            }

            return Clock.Time - since;
        }

        for (var i = 0; i < 30; i++)
        {
            at += new Vector3(0.08f, 0f, 0f); // walking freely: the walk's own stick
            Assert.Equal(push, Tick(push));
        }

        // Against something: a quarter of a second, then half a second to one side and a little back.
        var step = Clock.FixedDeltaTime * 1.5f;
        Assert.Equal(0.25f, For(push), step);
        var aside = Vector2.Normalize(new Vector2(-0.5f, 1f));
        VectorAssert.Near(aside, sidestep.Steer(push, at));
        Assert.Equal(0.5f, For(aside), step);

        // Held up again soon after: that side did not free him, so the other, for twice as long.
        Assert.Equal(0.25f, For(push), step);
        var other = Vector2.Normalize(new Vector2(-0.5f, -1f));
        VectorAssert.Near(other, sidestep.Steer(push, at));
        Assert.Equal(1f, For(other), step);

        // Letting go of the stick is standing on purpose: no step aside is kept up or begun.
        Assert.Equal(0.25f, For(push), step);
        Assert.Equal(Vector2.Zero, Tick(Vector2.Zero));
        Assert.Equal(push, Tick(push));
    }
}
