/*
 * Digs holes straight onto bare plots, without a drill or fisherman, and follows the fish from the
 * jump through landing to collection. Dig opens a hole with short timings and one chosen size,
 * AllOut runs until its fish lie on the ice, and the tests then touch the fish by calling
 * OnInteractEnter. FishingRun.AllFish looks at the whole run and not at one hole, so tests that
 * dig repeatedly clear or account for earlier fish first. Collected and destroyed fish are counted
 * as gone only after one more physics step.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Fishing;

public class HoleAndFishTests : IDisposable
{
    private readonly FishingRun fishing = new();

    public void Dispose() => fishing.Dispose();

    private static Hole Dig(IceLand plot, float size, Vector3 at)
    {
        var hole = SceneObject.Instantiate(FishingContent.Driller.holeTemplate!, at, Quaternion.Identity).GetComponent<Hole>()!;
        // Set before Fishing, so the hole opens with these values. The table has a single size,
        // which is the one used at drill level 0.
        hole.brain = new HoleData { Name = "Holes", cooldown = 1f, lifetime = 2f, Sizes = [size], reloadDelay = 5f, reloadCooldown = 1f };
        hole.Fishing(plot);
        return hole;
    }

    /// <summary>Runs past the first half of the hole's lifetime and the fish's jump: every fish is out and landed.</summary>
    private void AllOut() => fishing.Run.FixedSteps(100);

    /// <summary>
    /// The count is 1 + 5 × the whole part of the draw. Size 1 draws between 3 and 2, so 2 or 3
    /// gives 11 or 16; size 2 draws exactly 3 and gives 16; size 4 draws from 3 to 5 and gives 16,
    /// 21 or 26.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 11, 16 })]
    [InlineData(2f, new[] { 16 })]
    [InlineData(4f, new[] { 16, 21, 26 })]
    public void A_dig_brings_out_one_fish_at_once_and_five_per_whole_unit_drawn_from_3_to_the_size_plus_1(float size, int[] possible)
    {
        var plot = FishingRun.Plot();
        var seen = new HashSet<int>();
        for (var dig = 0; dig < 12; dig++)
        {
            Dig(plot, size, new Vector3(dig * 20f, 0f, 0f));
            Assert.Single(FishingRun.AllFish()); // the first one at once
            AllOut();
            var count = FishingRun.AllFish().Count;
            seen.Add(count);
            // Leftover fish would break the next round's check for a single fish, as that counts
            // the whole run.
            foreach (var fish in FishingRun.AllFish())
            {
                SceneObject.Destroy(fish.SceneObject);
            }

            fishing.Run.FixedSteps(1);
        }

        // A subset, because twelve random draws need not hit every possible count.
        Assert.Subset(possible.ToHashSet(), seen);
    }

    [Fact]
    public void Fish_land_on_the_ice_within_3_units_of_the_hole_and_only_a_landed_fish_is_collected_once()
    {
        var plot = FishingRun.Plot();
        var centre = new Vector3(4f, 0f, -7f);
        Dig(plot, 1f, centre);
        var first = FishingRun.AllFish().Single();
        // The flag is already set during the jump, which is what makes the contact below count for
        // nothing; landing clears it.
        Assert.True(first.IsInteracted);
        first.OnInteractEnter(null); // in the air
        Assert.Equal(0, FishingRun.Count(CurrencyType.FISH_0));

        AllOut();
        var fish = FishingRun.AllFish();
        Assert.All(fish, f =>
        {
            var p = f.Transform.Position;
            Assert.Equal(0f, p.Y);
            // Measured on the ground plane, with a small margin for float rounding.
            Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(centre.X, centre.Z)), 0f, 3f + 1e-4f);
            Assert.False(f.IsInteracted);
        });

        first.OnInteractEnter(null);
        first.OnInteractEnter(null); // a second contact in the same step
        Assert.Equal(1, FishingRun.Count(CurrencyType.FISH_0));
        fishing.Run.FixedSteps(1);
        Assert.False(first.IsAlive());
        // The list was taken before the collection, so its count still includes the first fish.
        Assert.Equal(fish.Count - 1, FishingRun.AllFish().Count);
    }

    [Fact]
    public void Fish_of_a_hole_in_a_plot_s_corner_spread_over_the_plot_s_share_of_their_disc_rather_than_pile_on_its_edges()
    {
        var plot = FishingRun.Plot(at: new Vector3(10f, 0f, 10f));
        // The plot spans 7 to 13 on both axes and the hole lies 0.6 from two edges, so its 3 unit
        // disc reaches far outside. Fish must still land at least 0.3 inside the edges.
        plot.size = 6f;
        var hole = new Vector3(12.4f, 0f, 12.4f);
        var landed = new List<Vector3>();
        for (var dig = 0; dig < 4; dig++)
        {
            Dig(plot, 4f, hole);
            AllOut();
            foreach (var fish in FishingRun.AllFish())
            {
                landed.Add(fish.Transform.Position);
                SceneObject.Destroy(fish.SceneObject);
            }

            fishing.Run.FixedSteps(1);
        }

        Assert.All(landed, p =>
        {
            Assert.InRange(p.X, 7.3f, 12.7f);
            Assert.InRange(p.Z, 7.3f, 12.7f);
            Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(hole.X, hole.Z)), 0f, 3f + 1e-4f);
        });

        // Evenly spread, about one in nine lies this near the edges; pushed back onto the plot, most of them would.
        var atTheEdges = landed.Count(p => MathF.Max(p.X, p.Z) > 12.5f);
        // For 64 fish the upper bound is 16, while an even spread puts about 7 near the edges. The
        // lower bound shows that this strip is reached at all.
        Assert.InRange(atTheEdges, 1, landed.Count / 4);
    }

    [Fact]
    public void A_plot_whose_ice_holds_its_fill_of_fish_brings_up_no_more_until_some_are_collected()
    {
        var plot = FishingRun.Plot();
        // A size 1 hole wants 11 or 16 fish, so the first dig may stop at 11; the second makes
        // sure that the limit of 12 is met.
        plot.maxFishOnIce = 12;
        Dig(plot, 1f, Vector3.Zero);
        AllOut();
        Dig(plot, 1f, new Vector3(20f, 0f, 0f));
        AllOut();
        Assert.Equal((12, 12), (FishingRun.AllFish().Count, plot.FishOnIce));

        foreach (var fish in FishingRun.AllFish().Take(5))
        {
            fish.OnInteractEnter(null);
        }

        fishing.Run.FixedSteps(1);
        Assert.Equal(7, plot.FishOnIce);
        // Five places are free and the hole wants at least 11, so it fills the plot back up to 12
        // and no further.
        Dig(plot, 1f, new Vector3(40f, 0f, 0f));
        AllOut();
        Assert.Equal((12, 12), (FishingRun.AllFish().Count, plot.FishOnIce));
    }

    [Fact]
    public void A_collected_fish_that_comes_out_again_is_a_new_fish()
    {
        var plot = FishingRun.Plot();
        Dig(plot, 1f, Vector3.Zero);
        AllOut();
        var collected = FishingRun.AllFish();
        collected.ForEach(f => f.OnInteractEnter(null));
        fishing.Run.FixedSteps(1);
        var caught = FishingRun.Count(CurrencyType.FISH_0);

        Dig(plot, 1f, new Vector3(20f, 0f, 0f));
        var again = FishingRun.AllFish().Single();
        // The template reuses the object, so the flag, the landing place and the plot's count must
        // all start afresh for it.
        Assert.Contains(again, collected); // handed out again by its template
        Assert.True(again.IsInteracted); // in the air: not collectable
        again.OnInteractEnter(null);
        Assert.Equal(caught, FishingRun.Count(CurrencyType.FISH_0));

        AllOut();
        Assert.Equal(FishingRun.AllFish().Count, plot.FishOnIce);
        // It has to land by the new hole at x = 20, not by the one at 0 that it first came from.
        Assert.InRange(Vector2.Distance(new Vector2(again.Transform.Position.X, again.Transform.Position.Z), new Vector2(20f, 0f)), 0f, 3f + 1e-4f);
        again.OnInteractEnter(null);
        again.OnInteractEnter(null);
        fishing.Run.FixedSteps(1);
        Assert.Equal(caught + 1, FishingRun.Count(CurrencyType.FISH_0));
        Assert.Equal(FishingRun.AllFish().Count, plot.FishOnIce);
    }
}
