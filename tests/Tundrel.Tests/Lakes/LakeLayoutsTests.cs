/*
 * Checks the lake layouts as plain data, without booting the game. For each of the four lakes it
 * measures plots, shop stands and employee slots against the shore, the hut, the penguins and one
 * another. Lake 1 has its grid, prices and fish pinned to exact values, and small hand-made maps
 * show which input PlotLayout refuses.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Lakes;

public class LakeLayoutsTests
{
    /// <summary>The penguins' strips and the scenery assume every plot within this of the origin on both axes.</summary>
    private const float PlotsHalfSize = 15f;

    public static TheoryData<int> Lakes() => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Lakes))]
    public void Plots_keep_to_their_square_the_main_shop_is_at_the_hut_and_the_other_stands_and_employee_slots_have_room_of_their_own(int lake)
    {
        var layout = LakeLayouts.Of(lake);
        var shore = new LakeShape(lake);
        var half = layout.TileSize / 2f;
        foreach (var (column, row) in layout.Plots())
        {
            var c = layout.Centre(column, row);
            // The larger of the two axis distances plus half a tile is how far the plot's outer
            // edge reaches: a centre 12 out with a tile of 6 gives 12 + 3 = 15, just allowed. The
            // 1e-4 absorbs float rounding.
            Assert.True(MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Z)) + half <= PlotsHalfSize + 1e-4f, $"plot {column}_{row} of lake {lake} reaches past the square");
            Assert.True(layout.Steps(column, row) >= 0, $"plot {column}_{row} of lake {lake} cannot be reached");
        }

        foreach (var (name, stand) in new[] { ("main shop", layout.MainShop), ("tool shop", layout.ToolShop), ("employee shop", layout.EmployeeShop) })
        {
            var p = stand.Position;
            // Gap from the stand to the edge of the nearest plot, taken on the axis where they lie
            // farther apart; it is negative when the stand is on a plot. With a tile of 6, a stand
            // 5 from a centre has a gap of 2.
            var fromPlots = layout.Plots().Select(at => layout.Centre(at.Column, at.Row))
                .Min(c => MathF.Max(MathF.Abs(p.X - c.X), MathF.Abs(p.Z - c.Z)) - half);
            Assert.True(fromPlots >= 1.5f, $"the {name} of lake {lake} stands {fromPlots:F1} m from a plot");
            // The counter's offset is turned by the stand's yaw, so a rotated stand is checked
            // where its counter really ends up.
            var counter = p + Vector3.Transform(ShopStands.CounterBehind, MathUtil.Euler(0f, stand.Yaw, 0f));
            Assert.True(BeyondShore(shore, p) <= -3f, $"the {name} of lake {lake} stands on the bank");
            Assert.True(BeyondShore(shore, counter) <= -2f, $"the counter of the {name} of lake {lake} stands on the bank");
            var clearOfHut = Vector3.Distance(p, FishingHut.Position) > 5.5f && Vector3.Distance(p, FishingHut.DoorStep) > 3f;
            // The main shop must match its fixed spot and yaw exactly and is exempt from the hut
            // distances, which the other two must keep.
            Assert.True(name == "main shop" ? stand == new StandSpot(ShopStands.MainShopSpot, 0f) : clearOfHut, $"the {name} of lake {lake} is in the hut's way");
            Assert.False(PenguinFamilies.Near(lake, p, 1.5f), $"the {name} of lake {lake} stands among penguins");
        }

        var stands = new[] { layout.MainShop, layout.ToolShop, layout.EmployeeShop };
        for (var i = 0; i < stands.Length; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a stand with itself.
            for (var j = i + 1; j < stands.Length; j++)
            {
                Assert.True(Vector3.Distance(stands[i].Position, stands[j].Position) >= 4f, $"two stands of lake {lake} crowd each other");
            }
        }

        Assert.NotEmpty(layout.EmployeeSlots);
        Assert.Equal(layout.EmployeeSlots.Length, layout.EmployeeSlots.Distinct().Count());
        Assert.All(layout.EmployeeSlots, s => Assert.True(layout.Steps(s.Column, s.Row) == 1, $"slot {s} of lake {lake} is not next to the start plot"));
    }

    /// <summary>Metres from the waterline outwards, in the point's direction; below 0 on the ice.</summary>
    private static float BeyondShore(LakeShape shore, Vector3 p) => new Vector2(p.X, p.Z).Length() - shore.Radius(MathF.Atan2(p.Z, p.X));

    [Fact]
    public void The_first_lake_keeps_its_plots_so_its_old_saves_still_fit_and_prices_them_by_ring_now_and_as_it_did()
    {
        var layout = LakeLayouts.Of(1);
        Assert.Equal(25, layout.Plots().Count());
        Assert.Equal((2, 2), layout.Start);
        foreach (var (column, row) in layout.Plots())
        {
            // Ring is the number of sideways and up or down steps from the start plot (2, 2): plot
            // (1, 4) has 1 + 2 = 3. Halved as an integer it picks the fish, so rings 0 and 1 share
            // the first kind, 2 and 3 the second, and ring 4 gets the third.
            var ring = Math.Abs(column - 2) + Math.Abs(row - 2);
            Assert.Equal(EconomyTuning.StarterPlotPrices[ring], layout.Price(column, row));
            Assert.Equal(FormerPlotPrices.Starter[ring], layout.FormerPrice(column, row));
            Assert.Equal(FishingContent.FishKinds[Math.Min(ring / 2, 2)], layout.FishKind(column, row));
        }

        Assert.Equal(new Vector3(-6f, 0f, 12f), layout.Centre(1, 4));
    }

    [Fact]
    public void A_map_that_is_ragged_names_an_unknown_fish_or_starts_off_the_plots_is_refused()
    {
        StandSpot spot = new(Vector3.Zero, 0f);
        // All but the map and the start is the same for every call, and the last call succeeds
        // with it, so a throw comes from those two.
        PlotLayout Make(string[] map, (int, int) start) => new(map, 6f, start, [0, 1])
        {
            MainShop = spot,
            ToolShop = spot,
            EmployeeShop = spot,
            EmployeeSlots = [],
        };

        Assert.Throws<ArgumentException>(() => Make(["00", "0"], (0, 0)));
        Assert.Throws<ArgumentException>(() => Make(["03"], (0, 0)));
        Assert.Throws<ArgumentException>(() => Make(["0."], (1, 0)));
        // The gap in column 1 cuts plot (2, 0) off from the start. Such a map is accepted, and
        // Steps answers -1 for the plot.
        Assert.Equal(-1, Make(["0.0"], (0, 0)).Steps(2, 0));
    }
}
